/*
 * Checks the folder that replays are saved in and the playback of matches the player left early.
 * The folder test saves small byte arrays into a temporary directory and looks at what survives.
 * The others let a ScriptedMatch stop after a given number of frames, load its recording and play
 * it back, either through ReplayFileTests.PlayBack or in a host of their own when they need the
 * game during or after playback.
 */
using Golazo.Content.Replays;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Game.Tests.Match;

public sealed class ReplayFolderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets an empty folder, which Dispose
    /// deletes with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("golazo-replays-").FullName;

    [Fact]
    public void The_folder_keeps_the_last_twenty_replays_in_the_order_their_matches_began_and_nothing_else_goes()
    {
        var mine = Path.Combine(folder, "notes.txt");
        File.WriteAllText(mine, "mine");
        var began = new DateTime(2026, 12, 24, 20, 0, 0);

        // The first twelve began in the same millisecond.
        var written = Enumerable.Range(0, 25).Select(i => ReplayFolder.Save(folder, [(byte)i], i < 12 ? began : began.AddMinutes(i))).ToList();

        // Saves 0 to 4 are gone. They share their start time with 5 to 11, so the order of saving
        // has to decide between equal times.
        Assert.Equal(written.Skip(5), ReplayFolder.List(folder));
        Assert.Equal([24], File.ReadAllBytes(written[^1]));
        Assert.Equal([5], File.ReadAllBytes(ReplayFolder.List(folder)[0]));
        Assert.True(File.Exists(mine));
        // Twenty replays and the player's own notes.txt, which does not count towards the limit.
        Assert.Equal(21, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void A_touch_match_the_player_leaves_is_kept_marked_as_cut_short_and_plays_back_to_the_moment_he_left()
    {
        using var left = new ScriptedMatch(leaveAfterFrames: 400, PlatformKind.Touch, Difficulty.Hard);
        var file = MatchReplay.Load(left.ReplayPath);

        var replay = ReplayFileTests.PlayBack(file);

        Assert.Equal(PlatformKind.Touch, file.Platform);
        Assert.Contains(new SavedValue("Difficulty", (int)Difficulty.Hard), file.Saved);
        // Makes sure there was real steering in the recording; without it, equal digests would say
        // nothing about touch input.
        Assert.InRange(left.SteeredFrames, 100, 400);
        Assert.True(file.CutShort);
        Assert.Equal(400, file.FrameCount);
        Assert.Equal(left.FrameDigests, replay.FrameDigests);
        Assert.True(replay.Reproduced);
        Assert.Equal(Path.Combine(left.Folder, ReplayFolder.Name), Path.GetDirectoryName(left.ReplayPath));
    }

    [Fact]
    public void A_playback_hands_no_address_to_a_browser()
    {
        using var left = new ScriptedMatch(leaveAfterFrames: 30);
        var file = MatchReplay.Load(left.ReplayPath);
        using var host = new HeadlessHost(MatchReplay.HostOptionsFor(file), Content.GameContent.Register);
        var opened = new List<string>();
        // The opener is set before Begin, so the test shows that playback keeps addresses even
        // from an opener already in place.
        host.Runtime.Service<PlatformState>().UrlOpener = url =>
        {
            opened.Add(url);
            return true;
        };

        MatchReplay.Begin(host, file);
        host.RunFrame();

        Assert.True(Application.OpenURL("https://golazo.example/"));
        Assert.Empty(opened);
    }

    [Fact]
    public void A_replay_left_before_the_end_keeps_the_figures_of_its_last_frame_while_the_host_runs_on()
    {
        using var left = new ScriptedMatch(leaveAfterFrames: 1500);
        var file = MatchReplay.Load(left.ReplayPath);
        // PlayBack would dispose its host at the end, but here the match has to run on after the
        // replay is over.
        using var host = new HeadlessHost(MatchReplay.HostOptionsFor(file), Content.GameContent.Register);
        var replay = MatchReplay.Begin(host, file);
        while (!replay.Finished)
            host.RunFrame();
        // Kept as text, a snapshot that cannot change along with the statistics object.
        var figures = Figures(replay.Statistics!);

        // As the window does when the replay is over: the match goes on for a while under blocked input.
        var game = Golazo.Match.GameControl.GeneralGameControl!;
        host.RunUntil(() => Figures(game.Statistics) != figures, 1200);

        // Proves that the live figures did move on; otherwise the next check would pass without
        // showing anything.
        Assert.NotEqual(figures, Figures(game.Statistics));
        Assert.Equal(figures, Figures(replay.Statistics!));
        Assert.True(replay.Reproduced);
    }

    private static string Figures(Golazo.Match.MatchStatistics s) =>
        $"{s.Home.Passes}-{s.Away.Passes} {s.Home.Shots}-{s.Away.Shots} {s.Home.Possessions}-{s.Away.Possessions} {s.HomePossessionPercent}";

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
