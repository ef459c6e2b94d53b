using System.Buffers.Binary;
using System.Diagnostics;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class ScreenshotOptionTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "golazo-shot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [DesktopFact]
    public void The_game_draws_the_frames_asked_saves_a_png_where_told_and_quits()
    {
        var shot = Path.Combine(folder, "nested", "shot.png");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Golazo.dll"), "--data", folder, "--scene", "Showcase", "--frames", "5", "--screenshot", shot, "--fps" })
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the game did not quit after its frames");

        Assert.True(process.ExitCode == 0, error.Result);
        Assert.Contains(shot, output.Result);
        var png = File.ReadAllBytes(shot);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
