using System.Diagnostics;
using Golazo.Content;
using Golazo.Engine;

namespace Golazo.Bench;

/// <summary>
/// The cost of making the content (reading the catalogue, painting its atlas sheets, synthesising the sounds)
/// and the "Catalogue" page stepped headless: frames per second and bytes per frame.
/// </summary>
internal static class ContentBench
{
    public static void Run()
    {
        var json = CatalogueLoader.ReadResource("catalogue.json");
        CatalogueLoader.Parse(json);
        var watch = Stopwatch.StartNew();
        var set = CatalogueLoader.Parse(json);
        var catalogueMs = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        // The sheets are painted when first drawn: here all at once, as the first showing of every one would.
        var sheets = set.Teams.Select(t => t.FlagImage).Concat(set.Players.Select(p => p.PlayerImage))
            .OfType<Texture2D>().Select(p => p.atlas ?? p).Distinct().ToArray();
        foreach (var sheet in sheets)
            _ = sheet.pixels;
        var paintMs = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        SoundSynth.Click("Button1");
        SoundSynth.Thump("BallBounce1", 0.22f, 170f, 70f, 0.05f, 3);
        SoundSynth.Whistle("Vesel1", [(0f, 0.75f)], 24f);
        SoundSynth.Roar("Goal1", 4f);
        SoundSynth.Whistle("EndGame", [(0f, 0.3f), (0.45f, 0.3f), (0.9f, 1.6f)], 24f);
        var soundMs = watch.Elapsed.TotalMilliseconds;

        using var host = GameHost.Headless(new HostOptions());
        host.Input.SetScreenSize(1280, 720);
        host.LoadScene(CatalogueScene.Name);
        host.RunFrames(300);
        const int frames = 3000;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        host.RunFrames(frames);
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var teams = set.Teams.Length + set.VeloranCupTeams.Length;
        Console.WriteLine($"content: catalogue of {teams} teams and {set.Players.Length} footballers read in {catalogueMs:F0} ms, " +
            $"its {sheets.Length} atlas sheets painted in {paintMs:F0} ms, " +
            $"sounds synthesised one after another in {soundMs:F0} ms; catalogue page {frames / watch.Elapsed.TotalSeconds:F0} frames/s headless, " +
            $"{bytes / (double)frames:F1} B allocated per frame in steady state");
    }
}
