using System.Globalization;
using Golazo.Match;

namespace Golazo.UI;

/// <summary>
/// The match clock as the interface shows it, on the scale of a 90-minute match: 00 : 00 at kick-off,
/// 90 : 00 when the time runs out. Added time counts on from 90 : 00 at the regular time's rate, so the
/// clock never runs backwards. The texts of the first 200 minutes are made once, so that a running
/// match allocates nothing for its clock: a knock-out's 20 seconds of extra time are 30 minutes on this scale
/// in a one-minute match, and they come again while the score stays level.
/// </summary>
public sealed class MatchClock
{
    public const float ShownMatchSeconds = 5400f;

    /// <summary>Minutes of the scale whose texts are made once.</summary>
    public const int MadeMinutes = 200;

    private static readonly string[] Made = [.. Enumerable.Range(0, MadeMinutes * 60).Select(s => Format(s))];

    private int shownSecond = -1;
    private string text = "";

    /// <summary>Seconds of the 90-minute scale the match has reached.</summary>
    public static float ShownSeconds(GameControl game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (game.MatchLimitTime <= 0f)
            return 0f;
        var played = game.RegularTimeOver
            ? game.MatchLimitTime + game.ExtraTimePlayed
            : game.MatchLimitTime - game.MatchTime;
        return MathF.Max(0f, played / game.MatchLimitTime * ShownMatchSeconds);
    }

    /// <summary>Minutes, " : ", seconds, each of 9 or less with a "0" in front.</summary>
    public static string Format(float seconds)
    {
        var minutes = (int)(seconds / 60f);
        var rest = (int)(seconds % 60f);
        return minutes.ToString("00", CultureInfo.InvariantCulture) + " : " + rest.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The clock text of the match now.</summary>
    public string Text(GameControl game)
    {
        var seconds = ShownSeconds(game);
        var whole = (int)seconds;
        if (whole != shownSecond)
        {
            shownSecond = whole;
            text = whole < Made.Length ? Made[whole] : Format(seconds);
        }
        return text;
    }
}
