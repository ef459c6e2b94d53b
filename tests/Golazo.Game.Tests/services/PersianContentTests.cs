/*
 * Checks the Persian strings in the catalogue and language tables for their stored form and for
 * glyphs in the font. PersianStrings gathers the candidates and IsPersian drops those without
 * Persian letters. One test converts each string to ordinary spelling and back. The other reads
 * the font's character map through CoveredCodePoints and Format4 and lists the characters that are
 * missing.
 */
using System.Buffers.Binary;
using Golazo.Content;

namespace Golazo.Game.Tests.Services;

/// <summary>Every Persian string the game stores is in the converter's display form and drawable by the game's font.</summary>
public sealed class PersianContentTests
{
    private const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>
    /// The English table is walked as well, so callers must filter with IsPersian. A new kind of
    /// named item has to be added here to be checked.
    /// </summary>
    private static IEnumerable<string> PersianStrings()
    {
        var c = CatalogueLoader.Main;
        foreach (var team in c.Teams.Concat(c.VeloranCupTeams))
        {
            yield return team.FarsiName!;
            foreach (var p in team.Players!)
                yield return p.FarsiName!;
        }
        foreach (var name in c.Balls.Select(b => b.FarsiName).Concat(c.Courts.Select(x => x.FarsiName))
                     .Concat(c.Floors.Select(f => f.FarsiName)).Concat(c.Cheats.Select(x => x.FarsiName)))
            yield return name!;
        foreach (var table in GameLanguages.Tables)
        {
            yield return table.name;
            foreach (var text in table.Texts.Values)
                yield return text;
        }
    }

    /// <summary>
    /// In this pattern "and" binds tighter than "or", which gives two ranges: the ordinary Arabic
    /// letters and the shaped presentation forms. One such character is enough.
    /// </summary>
    private static bool IsPersian(string s) => s.Any(ch => ch is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFEFF');

    [Fact]
    public void Every_stored_Persian_string_is_the_display_form_of_its_ordinary_spelling()
    {
        var persian = PersianStrings().Where(IsPersian).ToList();
        // Assert.All passes on an empty list, so this count keeps the test from succeeding with
        // nothing to check.
        Assert.True(persian.Count > 700, $"only {persian.Count} Persian strings found");
        Assert.All(persian, s => Assert.Equal(s, PersianText.ToDisplay(PersianText.ToLogical(s))));
        // Stored strings are already shaped: no base Arabic letters are left for a renderer to join.
        Assert.All(persian, s => Assert.DoesNotContain(s, ch => ch is >= '\u0621' and <= '\u06D3'));
    }

    /// <summary>A fact that is skipped, saying why, on a machine without the game's font.</summary>
    private sealed class FontFactAttribute : FactAttribute
    {
        public FontFactAttribute()
        {
            if (!File.Exists(FontPath))
                Skip = $"{FontPath} is not installed";
        }
    }

    [FontFact]
    public void Every_character_of_the_Persian_strings_is_in_the_game_font()
    {
        var covered = CoveredCodePoints(File.ReadAllBytes(FontPath));
        // The font is known to lack U+FB50 (alef wasla) and to have the lam-alef ligature.
        Assert.DoesNotContain(0xFB50, covered);
        Assert.Contains(0xFEFB, covered);
        var missing = PersianStrings().Where(IsPersian).SelectMany(s => s).Distinct().Where(ch => !covered.Contains(ch)).ToList();
        Assert.True(missing.Count == 0, "not in the font: " + string.Join(" ", missing.Select(ch => $"U+{(int)ch:X4}")));
    }

    // Reads the Unicode BMP mapping (cmap format 4) of a TrueType file.
    private static HashSet<int> CoveredCodePoints(byte[] ttf)
    {
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(at));
        uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(at));
        var cmap = -1;
        for (var i = 0; i < U16(4); i++)
        {
            // Table records start at byte 12 and take 16 bytes each, with the table's offset 8
            // bytes in. Numbers in the file are big-endian.
            var record = 12 + 16 * i;
            if (U32(record) == 0x636D6170)
                cmap = (int)U32(record + 8);
        }
        Assert.True(cmap >= 0, "the font has no cmap table");
        for (var i = 0; i < U16(cmap + 2); i++)
        {
            var record = cmap + 4 + 8 * i;
            // The subtable's offset counts from the start of the cmap table, not from the start of
            // the file.
            var sub = cmap + (int)U32(record + 4);
            if (U16(record) == 3 && U16(record + 2) == 1 && U16(sub) == 4)
                return Format4(sub, U16);
        }
        throw new InvalidDataException("the font has no Unicode BMP cmap");
    }

    private static HashSet<int> Format4(int sub, Func<int, ushort> u16)
    {
        var segments = u16(sub + 6) / 2;
        var ends = sub + 14;
        // The extra 2 skips a padding word between the end codes and the start codes. The four
        // arrays hold one 16-bit entry per segment.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var offsets = deltas + 2 * segments;
        var set = new HashSet<int>();
        for (var s = 0; s < segments; s++)
        {
            int end = u16(ends + 2 * s), start = u16(starts + 2 * s), delta = u16(deltas + 2 * s), offset = u16(offsets + 2 * s);
            // 0xFFFF is left out because it only closes the segment list. An int counter cannot
            // wrap round at that value.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // With offset 0 the glyph is the code plus delta, modulo 65536: code 65 with delta
                // 65507 gives 36. Otherwise the offset counts from its own place in the array and
                // leads to a glyph number. A zero found there means no glyph, so delta is not
                // added to it.
                var glyph = offset == 0
                    ? (c + delta) & 0xFFFF
                    : u16(offsets + 2 * s + offset + 2 * (c - start)) is var g and not 0 ? (g + delta) & 0xFFFF : 0;
                if (glyph != 0)
                    set.Add(c);
            }
        }
        return set;
    }
}
