/*
 * Checks that labels follow the current language in text, font, size and alignment, and that the
 * language itself is kept between launches. Label builds an object with a Text and a LocalizedText
 * inside a host, and the tests then call SetLanguage and read the Text back. A label updates at
 * once while active, or when it is next enabled. Lookups go to the current table, which is English
 * in a fresh host.
 */
using Golazo.Content;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.Game.Tests.Services;

public sealed class LocalizationTests
{
    private static HeadlessHost Host(string? dataFolder = null) => GameHost.Headless(new HostOptions { DataFolder = dataFolder });

    /// <summary>
    /// The text and anchor are set before the LocalizedText is added, so they stand for what a
    /// screen's author wrote. Only FA has a font size, which leaves English as the case without
    /// one.
    /// </summary>
    private static (LocalizedText label, Text text) Label(HeadlessHost host, TextAnchor anchor, string textId = "Play")
    {
        return host.Runtime.Build(() =>
        {
            var obj = new GameObject("Label");
            var text = obj.AddComponent<Text>();
            text.text = "authored";
            text.alignment = anchor;
            var label = obj.AddComponent<LocalizedText>();
            label.textId = textId;
            label.languageFontSizes = [new LanguageFontSize { languageCode = "FA", fontsize = 30 }];
            return (label, text);
        });
    }

    [Theory]
    [InlineData(TextAnchor.MiddleLeft, TextAnchor.MiddleRight, TextAnchor.MiddleLeft)]
    [InlineData(TextAnchor.UpperLeft, TextAnchor.UpperRight, TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.LowerLeft, TextAnchor.LowerRight, TextAnchor.LowerLeft)]
    [InlineData(TextAnchor.UpperCenter, TextAnchor.UpperCenter, TextAnchor.UpperCenter)] // the centre column never moves
    [InlineData(TextAnchor.MiddleCenter, TextAnchor.MiddleCenter, TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.LowerRight, TextAnchor.LowerRight, TextAnchor.LowerLeft)] // authored right: RTL keeps it, LTR flips it
    public void Switching_languages_mirrors_side_anchors_within_their_row(TextAnchor authored, TextAnchor inPersian, TextAnchor backInEnglish)
    {
        using var host = Host();
        var (_, text) = Label(host, authored);
        // The label is aligned as soon as it is built, before any switch. An authored LowerRight
        // is therefore already LowerLeft in English, goes to LowerRight in Persian and returns to
        // LowerLeft.
        Assert.Equal(authored is TextAnchor.LowerRight ? TextAnchor.LowerLeft : authored, text.alignment);
        Localization.SetLanguage("FA");
        Assert.Equal(inPersian, text.alignment);
        Localization.SetLanguage("EN");
        Assert.Equal(backInEnglish, text.alignment);
    }

    [Fact]
    public void A_label_takes_the_text_font_and_size_of_each_language()
    {
        using var host = Host();
        var (_, text) = Label(host, TextAnchor.MiddleLeft);
        Assert.Equal("Play", text.text);
        Assert.Equal(24, text.fontSize);
        // A foreign font is put in first, so finding the default font afterwards proves that the
        // label replaced it.
        text.font = new Font("Authored");
        // The lower-case code is deliberate: codes are matched without regard to case.
        Localization.SetLanguage("fa");
        Assert.Equal(PersianText.ToDisplay("بازی"), text.text);
        Assert.Same(Font.Default, text.font);
        Assert.Equal(30, text.fontSize);
        Localization.SetLanguage("EN");
        Assert.Equal(30, text.fontSize); // no size for English: the size stays
    }

    [Fact]
    public void With_its_text_flag_off_a_label_keeps_its_text_but_still_follows_size_and_alignment()
    {
        using var host = Host();
        var (label, text) = Label(host, TextAnchor.MiddleLeft);
        // On the label, text is a switch for writing the string, while on the Text component it is
        // the string itself.
        label.text = false;
        text.text = "authored";
        Localization.SetLanguage("FA");
        Assert.Equal("authored", text.text);
        Assert.Equal(30, text.fontSize);
        Assert.Equal(TextAnchor.MiddleRight, text.alignment);
    }

    [Fact]
    public void A_world_text_wins_over_an_interface_text_and_a_bare_object_is_left_alone()
    {
        using var host = Host();
        // One object carries both kinds of text and the other carries neither. Only the TextMesh
        // may be written, so the Text stays null, and the bare object must log no error.
        var (mesh, uiText) = host.Runtime.Build(() =>
        {
            var obj = new GameObject("Both");
            var t = obj.AddComponent<Text>();
            var m = obj.AddComponent<TextMesh>();
            m.anchor = TextAnchor.UpperLeft;
            obj.AddComponent<LocalizedText>().textId = "Goal";
            new GameObject("Bare").AddComponent<LocalizedText>().textId = "Goal";
            return (m, t);
        });
        Localization.SetLanguage("FA");
        Assert.Equal(PersianText.ToDisplay("گل!"), mesh.text);
        Assert.Equal(TextAnchor.UpperRight, mesh.anchor);
        Assert.Null(uiText.text);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void An_inactive_label_catches_up_when_it_is_enabled()
    {
        using var host = Host();
        var (label, text) = Label(host, TextAnchor.MiddleLeft);
        label.gameObject.SetActive(false);
        Localization.SetLanguage("FA");
        // The inactive label still shows the English text. Enabling it is enough to refresh it,
        // with no further SetLanguage.
        Assert.Equal("Play", text.text);
        label.gameObject.SetActive(true);
        Assert.Equal(PersianText.ToDisplay("بازی"), text.text);
        Assert.Equal(TextAnchor.MiddleRight, text.alignment);
    }

    [Fact]
    public void A_direction_other_than_LTR_or_RTL_leaves_the_alignment()
    {
        using var host = Host();
        // Installing a table also makes it current, as the label reads Spielen without a call to
        // SetLanguage. TTB is neither known direction, so the anchor must stay as authored.
        Localization.Install(new LanguageTable("DE", "Deutsch", new Dictionary<string, string> { ["LANGUAGE_ALLIGNMENT"] = "TTB", ["Play"] = "Spielen" }));
        var (_, text) = Label(host, TextAnchor.MiddleLeft);
        Assert.Equal("Spielen", text.text);
        Assert.Equal(TextAnchor.MiddleLeft, text.alignment);
    }

    [Fact]
    public void The_package_starts_in_English_and_remembers_its_language_between_launches()
    {
        var dir = Directory.CreateTempSubdirectory("golazo-lang").FullName;
        try
        {
            // The first host is disposed before the second starts on the same folder, so the
            // language can only come from what was saved there.
            using (var first = Host(dir))
            {
                Assert.Equal("EN", Localization.CurrentLanguage);
                Localization.SetLanguage("fa");
                Assert.Equal("FA", Localization.CurrentLanguage);
            }
            using var second = Host(dir);
            Assert.Equal("FA", Localization.CurrentLanguage);
            Assert.Equal(PersianText.ToDisplay("بازی دوستانه"), Localization.GetText("FriendlyMatch"));
            // An unknown code throws and must leave the current language as it was.
            Assert.Throws<ArgumentException>(() => Localization.SetLanguage("XX"));
            Assert.Equal("FA", Localization.CurrentLanguage);
        }
        finally
        {
            // The second host is disposed when the try block ends, so the folder is deleted only
            // after both hosts are gone.
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_missing_key_reads_as_itself()
    {
        using var host = Host();
        // A missing text falls back to its key, which keeps the label readable, while a missing
        // asset gives null.
        Assert.Equal("NoSuchLabel", Localization.GetText("NoSuchLabel"));
        Assert.Null(Localization.GetAsset("NoSuchAsset"));
    }
}
