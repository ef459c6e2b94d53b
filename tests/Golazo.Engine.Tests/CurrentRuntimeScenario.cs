/*
 * Steps three runtimes in turn, the second on a thread of its own, and prints after a creation or
 * disposal what Read finds in the static Runtime.Current and Time.deltaTime. The steps differ in
 * length (0.1, 0.05 and 0.025 s), so a printed line also tells which runtime's clock was read. A
 * line depends on what was made and ended before it, so the order of the calls is the scenario
 * itself.
 */
using System.Globalization;

namespace Golazo.Engine.Tests;

/// <summary>
/// Runtimes made and ended on two threads in a process of their own (no other test's runtime alive), printing
/// for each moment whose runtime each thread reads, and its frame time.
/// </summary>
public static class CurrentRuntimeScenario
{
    public static int Run()
    {
        var first = Stepped(new Runtime(), 0.1f);
        Say("one alive", first);
        Say("one alive, read from a thread without one", OnOtherThread(() => Read(first)));
        Runtime? second = null;
        var secondThread = new Thread(() =>
        {
            second = Stepped(new Runtime(), 0.05f);
            Say("two alive, the second's thread", Read(second));
        });
        secondThread.Start();
        // Joined before going on, so that second is set before Dispose uses it and the lines come
        // out in a fixed order.
        secondThread.Join();
        Say("two alive, the first's thread", Read(first));
        second!.Dispose();
        first.MakeCurrent();
        Say("the second ended", Read(first));
        first.Dispose();
        Say("none alive", Read(first));
        var third = Stepped(new Runtime(), 0.025f);
        Say("a new one alive", Read(third));
        third.Dispose();
        Say("the only one ended", Read(third));
        return 0;
    }

    private static Runtime Stepped(Runtime runtime, float frame)
    {
        runtime.Step(frame);
        return runtime;
    }

    /// <summary>
    /// Turns the InvalidOperationException met when there is no runtime to read into "none", so the
    /// scenario can go on past such moments.
    /// </summary>
    private static string Read(Runtime expected)
    {
        try
        {
            var whose = ReferenceEquals(Runtime.Current, expected) ? "its own" : "another";
            return $"{whose}, {Time.deltaTime.ToString(CultureInfo.InvariantCulture)}";
        }
        catch (InvalidOperationException)
        {
            return "none";
        }
    }

    private static void Say(string moment, Runtime runtime) => Say(moment, Read(runtime));

    private static void Say(string moment, string what) => Console.WriteLine($"{moment}: {what}");

    private static string OnOtherThread(Func<string> read)
    {
        var result = "";
        var thread = new Thread(() => result = read());
        thread.Start();
        thread.Join();
        return result;
    }
}
