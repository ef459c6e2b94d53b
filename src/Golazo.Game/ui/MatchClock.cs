using System.Globalization;
using Golazo.Match;

namespace Golazo.UI;

/// <summary>
/// The match clock as the interface shows it, on the scale of a 90-minute match: 00 : 00 at kick-off,
/// 90 : 00 when the time runs out. Added time counts on from 90 : 00 at the regular time's rate, so the
/// clock never runs backwards. The text is written into a buffer of the clock's own, so that a running
/// match allocates nothing for it at any minute: a level knock-out plays 20 seconds more again and again
/// (30 minutes of this scale each time in a one-minute match), so the clock has no last minute.
/// </summary>
public sealed class MatchClock
{
    public const float ShownMatchSeconds = 5400f;

    // The most an int of seconds shows: eight digits of minutes, " : " and two of seconds.
    private readonly char[] text = new char[16];
    private int length;
    private int shownSecond = -1;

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

    /// <summary>The clock text of the match now; valid until the next call.</summary>
    public ReadOnlySpan<char> Text(GameControl game)
    {
        var whole = (int)ShownSeconds(game);
        if (whole != shownSecond)
        {
            shownSecond = whole;
            length = Format(whole, text);
        }
        return text.AsSpan(0, length);
    }

    /// <summary>Minutes, " : ", seconds, each of 9 or less with a "0" in front; returns the characters written.</summary>
    public static int Format(int seconds, Span<char> into)
    {
        (seconds / 60).TryFormat(into, out var written, "00", CultureInfo.InvariantCulture);
        " : ".CopyTo(into[written..]);
        written += 3;
        (seconds % 60).TryFormat(into[written..], out var rest, "00", CultureInfo.InvariantCulture);
        return written + rest;
    }
}
