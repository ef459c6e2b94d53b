/*
 * Checks how LogBook stores lines, both through Debug in a running host and by writing to it
 * directly. It keeps a bounded list of recent lines and a separately bounded store of errors and
 * warnings, so problems outlive the plain lines around them. The tests fill each store just past
 * its limit and look at which entry went first.
 */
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

    [Fact]
    public void A_long_session_keeps_only_the_latest_lines_but_every_kept_problem_and_writes_without_allocating()
    {
        var log = new LogBook();
        log.Write(LogLevel.Error, "the ball is missing");
        log.Write(LogLevel.Warning, "no sound device");
        for (var i = 0; i < LogBook.KeptLines; i++)
            log.Write(LogLevel.Info, "Pass");
        log.Write(LogLevel.Info, "final whistle");

        // KeptLines + 3 lines were written, so the error, the warning and the first "Pass" have
        // dropped out of the recent lines.
        Assert.Equal(LogBook.KeptLines, log.Count);
        Assert.Equal("Pass", log[0]);
        Assert.Equal("final whistle", log[^1]);
        Assert.Equal("final whistle", log.Lines[^1]);
        Assert.DoesNotContain("error: the ball is missing", log);
        Assert.Equal(["error: the ball is missing"], log.Errors);
        Assert.Equal(["warning: no sound device"], log.Warnings);

        // The book is already full and the text is a literal, so any bytes counted here come from
        // Write itself.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            log.Write(LogLevel.Info, "Pass");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Problems_beyond_their_bound_forget_the_oldest_first()
    {
        var log = new LogBook();
        // The loop writes one problem too many, so number 0, an error, is forgotten. Errors and
        // warnings share the bound. The last assertion needs KeptProblems to be even, since only
        // even numbers are written as errors.
        for (var i = 0; i <= LogBook.KeptProblems; i++)
            log.Write(i % 2 == 0 ? LogLevel.Error : LogLevel.Warning, i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(LogBook.KeptProblems, log.Errors.Count + log.Warnings.Count);
        Assert.Equal("warning: 1", log.Warnings[0]);
        Assert.Equal("error: " + LogBook.KeptProblems.ToString(System.Globalization.CultureInfo.InvariantCulture), log.Errors[^1]);
    }
}
