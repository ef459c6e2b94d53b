/*
 * Fills in flags and scores and picks team names for screens of differing layouts, passing over
 * flag images or score texts that a screen lacks.
 */
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.UI;

/// <summary>What the screens share: whether they are shown in Persian, the two flags, the scores and the displayed names.</summary>
internal static class MatchScreens
{
    public const string Persian = "FA";

    public static bool InPersian => Localization.CurrentLanguage == Persian;

    public static void ShowFlags(Menu menu, TeamData? first, TeamData? second)
    {
        // A null team still writes: the sprite becomes null rather than keeping an earlier flag.
        SetSprite(menu, "TeamLogo1", first?.FlagImage);
        SetSprite(menu, "TeamLogo2", second?.FlagImage);
    }

    public static void ShowScores(Text[] scores, GameControl game)
    {
        // Both scores or neither: a screen with a single score text is left untouched.
        if (scores.Length < 2)
            return;
        scores[0].text = NumberText.Of(game.Team1.Score);
        scores[1].text = NumberText.Of(game.Team2.Score);
    }

    public static string? NameOf(TeamData team) => InPersian ? team.FarsiName : team.Name;

    private static void SetSprite(Menu menu, string image, Texture2D? sprite)
    {
        if (menu.ImagesList.TryGetValue(image, out var found))
            found.sprite = sprite;
    }
}
