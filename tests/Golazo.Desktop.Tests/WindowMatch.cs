using System.Diagnostics;
using System.Numerics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Engine.Raylib;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Desktop.Tests;

/// <summary>
/// Court1 in the window, past the fly-over (skipped with Return, typed by xdotool), so that a test can
/// play it through the real keyboard and mouse as a person would.
/// </summary>
internal sealed class WindowMatch : IDisposable
{
    public WindowMatch(PlatformKind platform = PlatformKind.Desktop)
    {
        Host = new WindowHost(new HostOptions { Platform = platform }, GameContent.Register, new WindowSettings { FixedFrameTime = true });
        Host.Runtime.MakeCurrent();
        SavedStore.SetInt("MatchTeamID1", 4);
        SavedStore.SetInt("MatchTeamID2", 5);
        SavedStore.SetInt("MatchMaxTime", 3);
        Host.LoadScene("Court1");
        Host.RunFrames(3);
        XdoTool.FocusWindow();
        Host.RunFrames(2);
        XdoTool.Run("key", "Return");
        Assert.True(Host.RunUntil(() => Game.GameState == GameStates.ReadyToStart, 120), "the fly-over was not skipped");
        // The human's team kicks off, whichever team the draw chose.
        Game.OwnerTeam = Human;
        Game.StartState(GameStates.ReadyToStart);
        Host.RunFrames(10);
    }

    public WindowHost Host { get; }
    public GameControl Game => GameControl.GeneralGameControl!;
    public TeamControl Human => Game.Team1;
    public Player Controlled => Human.Players[Human.InControlPlayer];

    /// <summary>Where a world point is drawn: pixels from the left and from the top of the window.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, Screen.height - p.Y);
    }

    /// <summary>The centre of an interface element in window pixels from the top-left corner.</summary>
    public static Vector2 OnScreen(Component element)
    {
        var r = element.GetComponent<RectTransform>()!.screenRect;
        return new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
    }



    public void Dispose() => Host.Dispose();
}
