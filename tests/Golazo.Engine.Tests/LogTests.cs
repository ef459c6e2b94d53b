namespace Golazo.Engine.Tests;

public sealed class LogTests
{
    [Fact]
    public void The_log_keeps_levels_so_errors_are_found_apart_from_warnings_and_plain_lines()
    {
        using var host = new HeadlessHost(new HostOptions());
        Debug.Log("kick-off");
        Debug.LogWarning("no sound device");
        Debug.LogError("the ball is missing");

        Assert.Equal(["kick-off", "warning: no sound device", "error: the ball is missing"], host.Log);
        Assert.Equal(["error: the ball is missing"], host.Log.Errors);
        Assert.Equal(["warning: no sound device"], host.Log.Warnings);
    }
}
