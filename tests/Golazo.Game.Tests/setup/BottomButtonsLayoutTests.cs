/*
 * Opens the two set-up screens in both languages at several window sizes and checks that their
 * panels neither leave the window nor run into the Back and Next buttons. Since the buttons pulse,
 * one snapshot is not enough: the rectangle of each button and panel is grown over many frames to
 * cover everywhere it has been. The checks then run once, on those grown areas.
 */
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests.Setup;

public sealed class BottomButtonsLayoutTests
{
    public static TheoryData<string, string, int, int> Screens()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (var screen in new[] { "MatchOptionsMenu", "ManagementMenu" })
        {
            foreach (var (language, width, height) in new[] { ("EN", 1280, 720), ("FA", 1280, 720), ("EN", 900, 600), ("FA", 1024, 768), ("EN", 2560, 1080), ("FA", 1920, 1080) })
                data.Add(screen, language, width, height);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_panels_stay_on_screen_and_keep_clear_of_the_back_and_next_buttons_even_as_they_pulse(string screen, string language, int width, int height)
    {
        using var game = new SetupGame();
        game.Host.Input.SetScreenSize(width, height);
        Localization.SetLanguage(language);
        game.Open<Menu>(screen);
        // The opening second is left out of the measurement, which starts from the layout as it
        // stands afterwards.
        game.Host.RunSeconds(1f);
        string[] panels = screen == "MatchOptionsMenu" ? ["Matchup", "Options", "DifficultyRow"] : ["TeamPanel", "Pitch", "SquadPanel"];
        // Starts each area from a real rectangle; an empty one at the origin would stretch every
        // union to the corner.
        var reach = new[] { "BtnBack", "BtnNext" }.Concat(panels).ToDictionary(name => name, name => Rect(game, name));
        for (var frame = 0; frame < 150; frame++)
        {
            game.Host.RunFrame();
            foreach (var name in reach.Keys)
                reach[name] = Union(reach[name], Rect(game, name));
        }

        foreach (var (name, rect) in reach)
            Assert.True(rect.x >= 0f && rect.xMax <= width && rect.yMax <= height, $"{name} {rect} leaves the {width}×{height} window");
        foreach (var button in new[] { "BtnBack", "BtnNext" })
        {
            foreach (var panel in panels)
                Assert.False(Overlap(reach[button], reach[panel]), $"{button} {reach[button]} runs into {panel} {reach[panel]}");
        }
    }

    private static Rect Rect(SetupGame game, string name) => game.Host.FindObject(name)!.GetComponent<RectTransform>()!.screenRect;

    /// <summary>
    /// The smallest rectangle around both: x from 10 to 30 joined with x from 20 to 50 gives x = 10
    /// and width 50 - 10 = 40.
    /// </summary>
    private static Rect Union(Rect a, Rect b)
    {
        var (x, y) = (MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
        return new Rect(x, y, MathF.Max(a.xMax, b.xMax) - x, MathF.Max(a.yMax, b.yMax) - y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
