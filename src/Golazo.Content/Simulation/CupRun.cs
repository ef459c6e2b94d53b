using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.UI;

namespace Golazo.Content.Simulation;

/// <summary>
/// Plays a whole cup for one team headless, the computer on both sides and every extra-time offer declined,
/// on a saved game in a temporary folder: from the main menu to each match, its result screen and back, until
/// the team is out or the celebration has been shown. After every match the saved keys are checked.
/// With <c>forced</c> results, each match is decided by the score it gives for the level, put on the board
/// just before time runs out, so that a whole cup takes a known road.
/// </summary>
public static class CupRun
{
    private const float SpareSeconds = 600f;
    private const int SceneFrames = 5;
    private const int ForcedAfterFrames = 30;

    public static CupReport Play(CupKind cup, int seed, int team, int minutes, Func<int, (int goals, int against)>? forced = null)
    {
        var report = new CupReport { Cup = cup, Seed = seed, Team = team };
        var folder = Directory.CreateTempSubdirectory("golazo-cup-").FullName;
        try
        {
            using var host = GameHost.Headless(new HostOptions { Seed = seed, DataFolder = folder });
            host.Runtime.MakeCurrent();
            MatchRules.Current.ComputerPlaysBoth = true;
            Run(host, cup, team, minutes, forced, report);
            report.Errors.AddRange(host.Log.Errors);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
        return report;
    }

    private static void Run(HeadlessHost host, CupKind cup, int team, int minutes, Func<int, (int, int)>? forced, CupReport report)
    {
        host.LoadScene(MatchEndMenu.MainMenuScene);
        host.RunFrame();
        var data = StorageData.MainStorageData!;
        data.MatchMaxTime = minutes;
        cup.Start(data, team);
        var expected = new CupSaveCheck(cup, team, data.NewCoin);
        while (!report.Finished)
        {
            if (!cup.PrepareNextMatch(StorageData.MainStorageData!))
            {
                report.Violations.Add($"no next match at level {SavedStore.GetInt(cup.LevelKey)}");
                return;
            }
            var level = SavedStore.GetInt(cup.LevelKey);
            var opponent = SavedStore.GetInt(cup.OpponentKey);
            if (PlayMatch(host, minutes, forced is null ? null : forced(level), report) is not { } screen)
            {
                report.Violations.Add($"the match at level {level} never reached its result screen");
                return;
            }
            var (goals, against) = (screen.Game.Team1.Score, screen.Game.Team2.Score);
            report.Matches.Add((level, opponent, goals, against));
            var outcome = expected.After(level, goals, against);
            report.Violations.AddRange(expected.Problems(outcome).Select(p => $"after L{level} {goals}-{against}: {p}"));
            if (screen.Menu.Outcome != outcome)
                report.Violations.Add($"after L{level} {goals}-{against}: the result screen says {screen.Menu.Outcome}, not {outcome}");
            LeaveResult(host, screen.Menu, screen.Menu.Outcome, report);
            if (report.Violations.Count > 0 || report.Matches.Count > CupBracket.WonLevel)
                return;
        }
    }

    private sealed record Result(MatchEndMenu Menu, GameControl Game);

    // From the court's loading to the first frame of the result screen, declining every offer of extra time.
    private static Result? PlayMatch(HeadlessHost host, int minutes, (int goals, int against)? forced, CupReport report)
    {
        host.LoadScene(CatalogueLoader.Main.Courts[StorageData.MainStorageData!.CourtID].SceneName);
        host.RunFrame();
        host.Input.Press(Key.Return);
        var game = host.Find<GameControl>()!;
        var limit = (int)((minutes * 60f + SpareSeconds) / host.FrameTime);
        var steady = new SteadyAllocation(host.FrameTime);
        for (var frame = 0; frame < limit; frame++)
        {
            steady.BeforeFrame(frame);
            host.RunFrame();
            steady.AfterFrame(frame, game);
            if (forced is { } score && frame == ForcedAfterFrames)
            {
                (game.Team1.Score, game.Team2.Score, game.SecondHalf) = (score.goals, score.against, true);
                game.StartState(GameStates.Play);
                game.MatchTime = host.FrameTime * 0.5f;
            }
            if (host.Find<ExteraTimeMenu>() is { } offer)
                offer.No();
            if (game.GameState == GameStates.End && host.Find<MatchEndMenu>() is { } menu)
            {
                (report.SteadyBytes, report.SteadyFrames) = (report.SteadyBytes + steady.Bytes, report.SteadyFrames + steady.Frames);
                host.RunFrame();
                return new Result(menu, game);
            }
        }
        return null;
    }

    private static void LeaveResult(HeadlessHost host, MatchEndMenu menu, CupOutcome outcome, CupReport report)
    {
        menu.Next();
        host.RunFrames(SceneFrames);
        switch (outcome)
        {
            case CupOutcome.Eliminated:
                host.Find<CupEliminateMenu>()!.BtnExit();
                report.Finished = true;
                break;
            case CupOutcome.Won:
                report.Won = report.Finished = true;
                report.ReachedCelebration = SceneManager.activeSceneName == MatchEndMenu.CelebrationScene
                    && host.Find<CelebrateCupControl>() is not null;
                host.Find<CupRewardMenu>()!.BtnExit();
                break;
        }
        host.RunFrames(SceneFrames);
        if (SceneManager.activeSceneName != MatchEndMenu.MainMenuScene)
            report.Violations.Add($"{SceneManager.activeSceneName} instead of the main menu after the match");
    }
}
