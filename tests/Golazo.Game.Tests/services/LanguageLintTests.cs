/*
 * Guards the language tables against gaps: the English and Persian tables must have equal keys,
 * and each localised label in the screen catalogue must find its text in both.
 */
using Golazo.Content;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.Game.Tests.Services;

public sealed class LanguageLintTests
{
    [Fact]
    public void Both_tables_hold_the_same_keys_with_the_directions_the_labels_mirror_by()
    {
        var (english, persian) = (GameLanguages.Tables[0], GameLanguages.Tables[1]);
        // Sorting both sides makes the order of entries irrelevant.
        Assert.Equal(english.Texts.Keys.Order(), persian.Texts.Keys.Order());
        Assert.Equal("LTR", english.Texts[LocalizedText.LANGUAGE_ALLIGNMENT]);
        Assert.Equal("RTL", persian.Texts[LocalizedText.LANGUAGE_ALLIGNMENT]);
        Assert.All(GameLanguages.Tables, t => Assert.IsType<Font>(t.GetAsset("font")));
    }

    [Fact]
    public void Every_localised_label_of_every_screen_has_a_text_in_both_languages()
    {
        using var host = GameHost.Headless(new HostOptions());
        foreach (var template in ScreenCatalog.All)
        {
            var screen = EngineObject.Instantiate(template);
            // Inactive children are included, so hidden panels are checked too. Labels with the
            // text flag off are skipped, since their textId is never written to the screen.
            foreach (var label in screen.GetComponentsInChildren<LocalizedText>(includeInactive: true).Where(l => l.text))
            {
                Assert.All(GameLanguages.Tables, t => Assert.True(t.Texts.ContainsKey(label.textId),
                    $"{template.name}: \"{label.textId}\" is not in {t.code}"));
            }
        }
    }
}
