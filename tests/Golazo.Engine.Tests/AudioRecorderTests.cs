/*
 * Fills an AudioRecorder past its limit and checks that the oldest plays drop out, clips and
 * volumes stay paired, and further plays allocate nothing.
 */
namespace Golazo.Engine.Tests;

public sealed class AudioRecorderTests
{
    [Fact]
    public void A_long_run_remembers_only_the_latest_clips_with_their_volumes_and_plays_without_allocating()
    {
        var recorder = new AudioRecorder();
        var kick = new AudioClip("Kick", [], 44100);
        var whistle = new AudioClip("Vesel1", [], 44100);
        recorder.Play(whistle, 0.9f, 1f);
        for (var i = 0; i < AudioRecorder.KeptClips; i++)
            recorder.Play(kick, i / (float)AudioRecorder.KeptClips, 1f);
        recorder.Play(whistle, 0.5f, 1f);

        Assert.Equal(AudioRecorder.KeptClips, recorder.Played.Count);
        Assert.Equal(AudioRecorder.KeptClips, recorder.Volumes.Count);
        // KeptClips + 2 plays were made, so the first whistle and the kick at volume 0 are gone;
        // the oldest left is the kick from i = 1.
        Assert.Equal(("Kick", 1f / AudioRecorder.KeptClips), (recorder.Played[0], recorder.Volumes[0]));
        Assert.Equal(("Vesel1", 0.5f), (recorder.Played[^1], recorder.Volumes[^1]));
        Assert.Single(recorder.Played, "Vesel1");

        // Measured once the recorder is full, and for this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            recorder.Play(kick, 1f, 1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
