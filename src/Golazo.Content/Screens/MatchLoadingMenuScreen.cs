/*
 * Builds the loading screen and gives a MatchLoadingMenu component the parts that change while it
 * is shown: the picture, the percentage text and the bar. Build creates the full-screen picture
 * first so that the panels lie over it, then the strip of teams through Matchup, then the progress
 * panel. Matchup calls Side once per team and stores the returned flag and name in a MatchupView.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// The "MatchLoadingMenu" screen: a loading picture over the whole screen, the two teams of the coming
/// match at the top, and at the bottom the progress as "(p %)" beside a filling bar.
/// </summary>
public static class MatchLoadingMenuScreen
{
    public const string Name = "MatchLoadingMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = Root(Name);
        var t = root.transform;
        var picture = new GameObject(MatchLoadingMenu.LoadingImageName, t).AddComponent<RectTransform>().Stretch().gameObject.AddComponent<Image>();
        var menu = root.AddComponent<MatchLoadingMenu>();
        menu.Images = [picture];
        // The picture has no sprite yet; the menu receives the image and these two candidates for
        // it.
        menu.LoadingImages = [SplashArt.StadiumPlain.Value, SplashArt.Tactics.Value];

        Matchup(t);
        var bar = Box("LoadingPanel", t, Bottom, new Vector2(0f, 36f), new Vector2(820f, 96f), Panel, 24f).transform;
        Label("Loading", bar, TopLeft, new Vector2(32f, -12f), new Vector2(500f, 40f), "Loading", 26, TextAnchor.MiddleLeft, mirrored: true);
        menu.LoadingText = Caption("LoadingText", bar, TopRight, new Vector2(-32f, -12f), new Vector2(200f, 40f), 26, TextAnchor.MiddleRight, ScreenArt.Gold);
        menu.LoadingText.gameObject.AddComponent<Services.MirroredLayout>();
        var track = Box("Track", bar, Bottom, new Vector2(0f, 20f), new Vector2(756f, 16f), new Color(1f, 1f, 1f, 0.18f), 8f);
        var fill = new GameObject("Fill", track.transform).AddComponent<RectTransform>().Stretch();
        // Moves the right anchor onto the left one, so the bar starts empty at full height. The
        // anchor's x is the filled share: 0.25 would cover 189 of the track's 756 units.
        fill.anchorMax = new Vector2(0f, 1f);
        var fillImage = fill.gameObject.AddComponent<Image>();
        (fillImage.color, fillImage.cornerRadius) = (ButtonGreen, 8f);
        menu.ProgressFill = fill;
        menu.Bar = track.gameObject.AddComponent<ProgressBar>();
        return root;
    }

    private static void Matchup(Transform parent)
    {
        // Below the advertising banner, which the loading screen shows.
        var strip = Box("Matchup", parent, Top, new Vector2(0f, -84f), new Vector2(820f, 96f), Panel, 24f).transform;
        var view = strip.gameObject.AddComponent<MatchupView>();
        (view.Flag1, view.Name1) = Side(strip, -1f);
        (view.Flag2, view.Name2) = Side(strip, 1f);
        Label("Versus", strip, Middle, Vector2.Zero, new Vector2(100f, 60f), "Versus", 30, TextAnchor.MiddleCenter, ScreenArt.Gold);
    }

    /// <summary>
    /// Builds one team's half, with side −1 for the first team and 1 for the second. The sign
    /// places the group 220 units off the middle, and −side turns the inner offsets back towards
    /// it.
    /// </summary>
    private static (Image, Text) Side(Transform strip, float side)
    {
        var group = Group(side < 0f ? "Team1" : "Team2", strip, Middle, new Vector2(side * 220f, 0f), new Vector2(330f, 72f), mirrored: true);
        // The flag stands at the group's outer edge, away from the "Versus" label.
        var flagAt = new Vector2(side < 0f ? 0f : 1f, 0.5f);
        Box("FlagFrame", group, flagAt, Vector2.Zero, new Vector2(92f, 62f), Color.white, 5f, mirrored: true);
        // The 4 units inwards centre the flag in its frame, which is 8 larger both ways.
        var flag = Box("Flag", group, flagAt, new Vector2(-side * 4f, 0f), new Vector2(84f, 54f), Color.white, 0f, mirrored: true);
        // Shifted 50 inwards to clear the flag: for the first team the frame ends at −73 from the
        // group's middle and the name begins at −60.
        var name = Caption("Name", group, Middle, new Vector2(-side * 50f, 0f), new Vector2(220f, 50f), 28, TextAnchor.MiddleCenter);
        name.gameObject.AddComponent<Services.MirroredLayout>();
        return (flag, name);
    }
}
