/*
 * Plays the opening of a match in a real window and compares colours in the captured picture with
 * the colours the game's data call for. World positions are projected through the main camera to
 * find the pixels to look at, so the picture and the camera must belong to the same frame.
 */
using System.Numerics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Engine.Raylib;
using Golazo.Match;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class CourtDrawingTests
{
    /// <summary>
    /// Brings the 0 to 1 channels up to 0 to 255 and adds up the differences: 0 for equal colours,
    /// 510 between pure red and pure green.
    /// </summary>
    private static int Distance(Color32 a, Color b) =>
        Math.Abs(a.r - (int)(b.r * 255)) + Math.Abs(a.g - (int)(b.g * 255)) + Math.Abs(a.b - (int)(b.b * 255));

    // The colour drawn at a world point: the mean of a 3 × 3 patch, y turned to count from the top.
    private static Color32 Drawn(FrameImage image, Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        // In a picture 720 high, a point 700 above the bottom is read at row 20.
        int cx = (int)p.X, cy = image.Height - (int)p.Y, r = 0, g = 0, b = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var c = image.GetPixel(cx + dx, cy + dy);
                (r, g, b) = (r + c.r, g + c.g, b + c.b);
            }
        }
        return new Color32((byte)(r / 9), (byte)(g / 9), (byte)(b / 9));
    }

    [DesktopFact]
    public void In_the_opening_fly_over_each_footballer_shows_its_own_team_shirt_on_the_grass()
    {
        using var host = new WindowHost(new HostOptions(), GameContent.Register, new WindowSettings { FixedFrameTime = true });
        host.Runtime.MakeCurrent();
        // Chosen before the court is loaded, so that the teams are settled when the scene starts.
        SavedStore.SetInt("MatchTeamID1", 4);
        SavedStore.SetInt("MatchTeamID2", 5);
        host.LoadScene("Court1");
        host.RunFrames(300);
        var image = host.CaptureFrame();
        var game = GameControl.GeneralGameControl!;
        var shirts = (game.Team1.MyTeamData!.KitColors![0], game.Team2.MyTeamData!.KitColors![0]);

        var checkedShirts = 0;
        foreach (var p in game.AllPlayers.Where(p => p.PlayerNumber != 0))
        {
            var chest = p.transform.Find("Chest")!.position;
            var view = Camera.main!.WorldToScreenPoint(chest);
            // Passes over players behind the camera or too near an edge for the 3 × 3 patch. At a
            // height of 2 the middle row is Height - 2 and the patch ends on Height - 1, the last
            // row.
            if (view.Z <= 0f || view.X < 2 || view.Y < 2 || view.X > image.Width - 3 || view.Y > image.Height - 3)
                continue;
            var drawn = Drawn(image, chest);
            var own = p.PlayerTeam == game.Team1 ? shirts.Item1 : shirts.Item2;
            var other = p.PlayerTeam == game.Team1 ? shirts.Item2 : shirts.Item1;
            // Asks which shirt is nearer instead of for an exact colour, since light and shade
            // change what is drawn.
            Assert.True(Distance(drawn, own) < Distance(drawn, other), $"{p.PlayerName}: drawn {drawn}, shirt {own}");
            checkedShirts++;
        }
        // Without a minimum the test would pass when every player had been skipped.
        Assert.True(checkedShirts >= 10, $"only {checkedShirts} footballers in view");
        var centre = Drawn(image, new Vector3(0f, 0f, -6f));
        // Green must lead both other channels by more than 30, so a grey or white patch fails.
        Assert.True(centre.g > centre.r + 30 && centre.g > centre.b + 30, $"the pitch is drawn {centre}");
    }
}
