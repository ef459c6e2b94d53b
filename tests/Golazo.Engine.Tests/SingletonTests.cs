/*
 * Checks that Singleton instances belong to a Runtime and that the current runtime decides which
 * one is read. The first test switches between two runtimes on one thread; the second leaves
 * threads and lifetimes to a child process and compares its printed lines.
 */
namespace Golazo.Engine.Tests;

public sealed class SingletonTests
{
    private sealed class First;
    private sealed class Second;

    [Fact]
    public void Each_runtime_keeps_its_own_instance_of_each_singleton_type()
    {
        using var a = new Runtime();
        var first = new First();
        Singleton<First>.Current = first;
        // Creating a runtime also makes it current, so First reads as null until a is made current
        // again.
        using var b = new Runtime();

        Assert.Null(Singleton<First>.Current);
        var second = new Second();
        Singleton<Second>.Current = second;
        a.MakeCurrent();
        Assert.Same(first, Singleton<First>.Current);
        Assert.Null(Singleton<Second>.Current);
        b.MakeCurrent();
        Assert.Same(second, Singleton<Second>.Current);
        Singleton<Second>.Current = null;
        Assert.Null(Singleton<Second>.Current);
    }

    [Fact]
    public void Each_thread_reads_its_own_runtime_and_time_while_runtimes_are_made_and_ended_and_none_after_the_last()
    {
        // A separate process, because "none alive" could not be relied on beside other tests'
        // runtimes.
        using var child = ChildProcess.Start(ChildProcess.RuntimesAlive);
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();

        Assert.Equal(
        [
            "one alive: its own, 0.1",
            "one alive, read from a thread without one: its own, 0.1",
            "two alive, the second's thread: its own, 0.05",
            "two alive, the first's thread: its own, 0.1",
            "the second ended: its own, 0.1",
            "none alive: none",
            "a new one alive: its own, 0.025",
            "the only one ended: none",
        ], lines);
        Assert.Equal(0, child.ExitCode);
    }
}
