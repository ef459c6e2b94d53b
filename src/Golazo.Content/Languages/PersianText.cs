/*
 * Converts Persian text between logical order, as it is typed, and the shaped, reversed form that
 * gets drawn. ToDisplay first lets Shape choose each letter's joined form from its logical
 * neighbours and then has ReverseRuns turn the line round; ToLogical runs the opposite steps in
 * the opposite order, ReverseRuns and then Unshape. Forms and LamAlef drive the shaping, and the
 * two reverse tables are derived from them when the type is initialised. Nothing changes these
 * tables afterwards, so calls share no changing state.
 */
using System.Text;

namespace Golazo.Content;

/// <summary>
/// Turns ordinary Persian text into the form the game stores and draws: letters in their joined
/// presentation forms and the characters in display order (reversed), so that a renderer laying text out
/// from left to right shows it correctly without shaping. Runs of digits and Latin letters keep their own
/// left-to-right order. <see cref="ToLogical"/> undoes it.
/// </summary>
public static class PersianText
{
    private const char ZeroWidthNonJoiner = '\u200C';
    private const char Lam = '\u0644';

    // Letter → isolated, final, initial, medial forms; right-joining letters have no initial or medial form.
    private static readonly Dictionary<char, char[]> Forms = new()
    {
        ['\u0621'] = ['\uFE80'],
        ['\u0622'] = ['\uFE81', '\uFE82'],
        ['\u0623'] = ['\uFE83', '\uFE84'],
        ['\u0624'] = ['\uFE85', '\uFE86'],
        ['\u0625'] = ['\uFE87', '\uFE88'],
        ['\u0626'] = ['\uFE89', '\uFE8A', '\uFE8B', '\uFE8C'],
        ['\u0627'] = ['\uFE8D', '\uFE8E'],
        ['\u0628'] = ['\uFE8F', '\uFE90', '\uFE91', '\uFE92'],
        ['\u0629'] = ['\uFE93', '\uFE94'],
        ['\u062A'] = ['\uFE95', '\uFE96', '\uFE97', '\uFE98'],
        ['\u062B'] = ['\uFE99', '\uFE9A', '\uFE9B', '\uFE9C'],
        ['\u062C'] = ['\uFE9D', '\uFE9E', '\uFE9F', '\uFEA0'],
        ['\u062D'] = ['\uFEA1', '\uFEA2', '\uFEA3', '\uFEA4'],
        ['\u062E'] = ['\uFEA5', '\uFEA6', '\uFEA7', '\uFEA8'],
        ['\u062F'] = ['\uFEA9', '\uFEAA'],
        ['\u0630'] = ['\uFEAB', '\uFEAC'],
        ['\u0631'] = ['\uFEAD', '\uFEAE'],
        ['\u0632'] = ['\uFEAF', '\uFEB0'],
        ['\u0633'] = ['\uFEB1', '\uFEB2', '\uFEB3', '\uFEB4'],
        ['\u0634'] = ['\uFEB5', '\uFEB6', '\uFEB7', '\uFEB8'],
        ['\u0635'] = ['\uFEB9', '\uFEBA', '\uFEBB', '\uFEBC'],
        ['\u0636'] = ['\uFEBD', '\uFEBE', '\uFEBF', '\uFEC0'],
        ['\u0637'] = ['\uFEC1', '\uFEC2', '\uFEC3', '\uFEC4'],
        ['\u0638'] = ['\uFEC5', '\uFEC6', '\uFEC7', '\uFEC8'],
        ['\u0639'] = ['\uFEC9', '\uFECA', '\uFECB', '\uFECC'],
        ['\u063A'] = ['\uFECD', '\uFECE', '\uFECF', '\uFED0'],
        ['\u0641'] = ['\uFED1', '\uFED2', '\uFED3', '\uFED4'],
        ['\u0642'] = ['\uFED5', '\uFED6', '\uFED7', '\uFED8'],
        ['\u0643'] = ['\uFED9', '\uFEDA', '\uFEDB', '\uFEDC'],
        ['\u0644'] = ['\uFEDD', '\uFEDE', '\uFEDF', '\uFEE0'],
        ['\u0645'] = ['\uFEE1', '\uFEE2', '\uFEE3', '\uFEE4'],
        ['\u0646'] = ['\uFEE5', '\uFEE6', '\uFEE7', '\uFEE8'],
        ['\u0647'] = ['\uFEE9', '\uFEEA', '\uFEEB', '\uFEEC'],
        ['\u0648'] = ['\uFEED', '\uFEEE'],
        ['\u0649'] = ['\uFEEF', '\uFEF0'],
        ['\u064A'] = ['\uFEF1', '\uFEF2', '\uFEF3', '\uFEF4'],
        ['\u067E'] = ['\uFB56', '\uFB57', '\uFB58', '\uFB59'],
        ['\u0686'] = ['\uFB7A', '\uFB7B', '\uFB7C', '\uFB7D'],
        ['\u0698'] = ['\uFB8A', '\uFB8B'],
        ['\u06A9'] = ['\uFB8E', '\uFB8F', '\uFB90', '\uFB91'],
        ['\u06AF'] = ['\uFB92', '\uFB93', '\uFB94', '\uFB95'],
        ['\u06CC'] = ['\uFBFC', '\uFBFD', '\uFBFE', '\uFBFF'],
    };

    // Lam followed by an alef form one ligature: alef → isolated and final ligature.
    private static readonly Dictionary<char, char[]> LamAlef = new()
    {
        ['\u0622'] = ['\uFEF5', '\uFEF6'],
        ['\u0623'] = ['\uFEF7', '\uFEF8'],
        ['\u0625'] = ['\uFEF9', '\uFEFA'],
        ['\u0627'] = ['\uFEFB', '\uFEFC'],
    };

    /// <summary>
    /// Static initialisers run in textual order, so both reverse tables must stay below Forms and
    /// LamAlef; placed above them, the builders would find null.
    /// </summary>
    private static readonly Dictionary<char, (char letter, bool joinsBefore, bool joinsAfter)> Back = BuildBack();
    private static readonly Dictionary<char, (char alef, bool joinsBefore)> BackLamAlef = BuildBackLamAlef();

    /// <summary>The display form of ordinary (logical-order) Persian text.</summary>
    public static string ToDisplay(string logical)
    {
        ArgumentNullException.ThrowIfNull(logical);
        // Shaping must come first, because Shape reads text[i - 1] and text[i + 1] as the letters
        // spoken before and after. Seen, lam, alef, meem becomes initial seen, final lam-alef and
        // isolated meem, and the reversal then puts the meem first.
        return ReverseRuns(Shape(logical));
    }

    /// <summary>Ordinary Persian text back from its display form.</summary>
    public static string ToLogical(string display)
    {
        ArgumentNullException.ThrowIfNull(display);
        // Unshape needs logical order to see which letter precedes which, so the reversal is
        // undone before it runs.
        return Unshape(ReverseRuns(display));
    }

    /// <summary>
    /// Four forms mean the letter can connect to the one after it; letters with two forms connect
    /// only backwards.
    /// </summary>
    private static bool IsDualJoining(char c) => Forms.TryGetValue(c, out var f) && f.Length == 4;

    /// <summary>
    /// Two or more forms mean the letter can connect to the one before it. Hamza (U+0621) has a
    /// single form and so joins on neither side.
    /// </summary>
    private static bool IsJoining(char c) => Forms.TryGetValue(c, out var f) && f.Length >= 2;

    private static string Shape(string text)
    {
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // The non-joiner is not drawn, but it still does its work: it has no entry in Forms,
            // so the letters on both sides of it find no joining neighbour.
            if (c == ZeroWidthNonJoiner)
                continue;
            // Spaces, digits, punctuation and other characters without an entry are copied as they
            // are, and they break the join on both sides in the same way.
            if (!Forms.TryGetValue(c, out var forms))
            {
                sb.Append(c);
                continue;
            }
            var joinsBefore = i > 0 && IsDualJoining(text[i - 1]) && IsJoining(c);
            // This test comes before the ordinary forms because lam and alef merge into one
            // character. The ligature needs just two forms, as alef never joins onwards.
            if (c == Lam && i + 1 < text.Length && LamAlef.TryGetValue(text[i + 1], out var ligature))
            {
                sb.Append(ligature[joinsBefore ? 1 : 0]);
                // Skips the alef already drawn in the ligature. The next letter then sees alef at
                // text[i - 1], which is not dual-joining, and so starts unjoined.
                i++;
                continue;
            }
            // The length check keeps indexes 2 and 3 away from letters with fewer than four forms;
            // index 1 is likewise reached only when IsJoining has found a second form.
            var joinsAfter = forms.Length == 4 && i + 1 < text.Length && IsJoining(text[i + 1]);
            sb.Append(forms[(joinsBefore, joinsAfter) switch
            {
                (false, false) => 0,
                (true, false) => 1,
                (false, true) => 2,
                _ => 3,
            }]);
        }
        return sb.ToString();
    }

    private static string Unshape(string shaped)
    {
        var sb = new StringBuilder(shaped.Length + 4);
        // Tells whether the last letter was drawn in an initial or medial form, that is, reaching
        // out to the next one.
        var previousOpenForward = false;
        foreach (var c in shaped)
        {
            if (BackLamAlef.TryGetValue(c, out var lamAlef))
            {
                // The ligature opens out into two letters. Only the lam can need a non-joiner
                // before it, so the alef is appended directly.
                AppendLetter(sb, Lam, lamAlef.joinsBefore, ref previousOpenForward);
                sb.Append(lamAlef.alef);
                previousOpenForward = false;
            }
            else if (Back.TryGetValue(c, out var letter))
            {
                AppendLetter(sb, letter.letter, letter.joinsBefore, ref previousOpenForward);
                previousOpenForward = letter.joinsAfter;
            }
            else
            {
                sb.Append(c);
                previousOpenForward = false;
            }
        }
        return sb.ToString();
    }

    // A dual-joining letter drawn unjoined before a joining letter must have been followed by a non-joiner.
    private static void AppendLetter(StringBuilder sb, char letter, bool joinsBefore, ref bool previousOpenForward)
    {
        // For example, a final yeh followed by an initial khe gets a non-joiner between them,
        // since without one Shape would have joined the two. A non-joiner that altered no letter's
        // form, such as one after alef, leaves no trace in the display text and is not restored.
        if (sb.Length > 0 && !joinsBefore && IsDualJoining(sb[^1]) && !previousOpenForward && IsJoining(letter))
            sb.Append(ZeroWidthNonJoiner);
        sb.Append(letter);
    }

    private static bool IsLeftToRight(char c) => char.IsAsciiLetterOrDigit(c) || c is >= '\u06F0' and <= '\u06F9';

    /// <summary>
    /// Paired marks swap because reversal moves the opening one to the right-hand end, where it has
    /// to be drawn as its counterpart to still enclose the text.
    /// </summary>
    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => c,
    };

    // Reverses the text, keeping each run of left-to-right characters in its own order.
    private static string ReverseRuns(string text)
    {
        var sb = new StringBuilder(text.Length);
        var i = text.Length - 1;
        while (i >= 0)
        {
            if (!IsLeftToRight(text[i]))
            {
                sb.Append(Mirror(text[i]));
                i--;
                continue;
            }
            var end = i;
            // A space belongs to the run only when a left-to-right character stands directly
            // before it, so two Latin words with one space between them keep their order, while a
            // space at the run's edge is handled as ordinary reversed text.
            while (i >= 0 && (IsLeftToRight(text[i]) || (text[i] == ' ' && i > 0 && IsLeftToRight(text[i - 1]))))
                i--;
            // The loop stops one place before the run, which therefore covers i + 1 to end, end -
            // i characters.
            sb.Append(text, i + 1, end - i);
        }
        return sb.ToString();
    }

    private static Dictionary<char, (char, bool, bool)> BuildBack()
    {
        var back = new Dictionary<char, (char, bool, bool)>();
        foreach (var (letter, forms) in Forms)
        {
            // Indexes follow the order in Forms: final (1) and medial (3) join the letter before,
            // initial (2) and medial (3) the one after. Each presentation form is listed under one
            // letter only, so no entry overwrites another.
            for (var f = 0; f < forms.Length; f++)
                back[forms[f]] = (letter, f is 1 or 3, f is 2 or 3);
        }
        return back;
    }

    private static Dictionary<char, (char, bool)> BuildBackLamAlef()
    {
        var back = new Dictionary<char, (char, bool)>();
        foreach (var (alef, forms) in LamAlef)
        {
            back[forms[0]] = (alef, false);
            back[forms[1]] = (alef, true);
        }
        return back;
    }
}
