/*
 * Checks delayed calls made with Invoke: that cancelling works, that a cancelled call can be made
 * again, and that repeated use allocates nothing. Frames run by the headless host move the game
 * time on which the calls fall due.
 */
namespace Golazo.Engine.Tests;

public sealed class SchedulerTests
{
    /// <summary>Shows and hides like a pop-up: each showing schedules its close, and a new showing cancels the waiting one.</summary>
    private sealed class PopUp : Behaviour
    {
        /// <summary>
        /// Has room for all 40 entries of the measured rounds, since growing the list would count
        /// as an allocation.
        /// </summary>
        public readonly List<string> log = new(256);
        private Action? close, note;

        public void Show()
        {
            CancelInvoke(close);
            // The delegate is kept, because converting the method anew on each call would
            // allocate. It is still null when the first Show cancels it.
            Invoke(close ??= Close, 0.1f);
        }

        public void NoteSoon(float seconds) => Invoke(note ??= Note, seconds);

        private void Close() => log.Add("close");

        private void Note() => log.Add("note");
    }

    [Fact]
    public void Delayed_calls_reuse_their_entries_without_allocating_and_a_cancelled_one_never_runs()
    {
        PopUp popUp = null!;
        using var host = Scenes.Loaded(() => popUp = new GameObject("PopUp").AddComponent<PopUp>());
        void Round()
        {
            popUp.Show();
            host.RunFrames(2);
            popUp.Show();                 // cancels the first close
            popUp.NoteSoon(0.05f);
            host.RunSeconds(0.3f);
        }
        // A warm-up round, so that first-time allocations stay out of the measurement.
        Round();
        popUp.log.Clear();

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            Round();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.Equal(0, bytes);
        Assert.Equal(Enumerable.Repeat(new[] { "note", "close" }, 20).SelectMany(x => x), popUp.log);
    }

    [Fact]
    public void A_call_cancelled_and_made_again_in_the_same_frame_runs_once()
    {
        var calls = 0;
        PopUp popUp = null!;
        using var host = Scenes.Loaded(() => popUp = new GameObject("PopUp").AddComponent<PopUp>());
        Action call = () => calls++;
        popUp.Invoke(call, 0.05f);
        host.RunSeconds(0.1f);            // ran: its entry is free again
        popUp.Invoke(call, 0.05f);
        popUp.CancelInvoke(call);
        popUp.Invoke(call, 0.05f);
        Assert.True(popUp.IsInvoking(call));
        host.RunSeconds(0.2f);

        // One run from the first call and one from the call made again; the cancelled one adds
        // nothing.
        Assert.Equal(2, calls);
        Assert.False(popUp.IsInvoking(call));
    }
}
