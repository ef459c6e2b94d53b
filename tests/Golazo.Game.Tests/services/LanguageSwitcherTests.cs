/*
 * Checks the control that steps through a list of languages, saves the choice and previews its
 * flag and name. Switcher builds a host with one LanguageSwitcher wired to a flag image and a name
 * text, then runs a frame so that it loads its language. The tests then read the previews, the
 * current language, the saved key and the log. The last test uses the switcher that the game
 * itself adds.
 */
using Golazo.Content;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.Game.Tests.Services;

public sealed class LanguageSwitcherTests
{
    /// <summary>
    /// Two separate textures let Assert.Same tell which language's flag is shown.
    /// </summary>
    private static readonly Texture2D EnglishFlag = new("EnFlag", 2, 2);
    private static readonly Texture2D PersianFlag = new("FaFlag", 2, 2);

    /// <summary>
    /// beforeStart runs once the host exists but before the switcher is built, which is the moment
    /// to save a language for it to load. The flag and name are returned even when they are not
    /// wired up. The caller must dispose the host.
    /// </summary>
    private static (HeadlessHost host, LanguageSwitcher switcher, Image flag, Text name) Switcher(
        string[] codes, bool withFlag = true, bool withName = true, Action<HeadlessHost>? beforeStart = null)
    {
        var host = GameHost.Headless(new HostOptions());
        beforeStart?.Invoke(host);
        var parts = host.Runtime.Build(() =>
        {
            var flag = new GameObject("Flag").AddComponent<Image>();
            var name = new GameObject("Name").AddComponent<Text>();
            var switcher = new GameObject("Language").AddComponent<LanguageSwitcher>();
            switcher.languageInfos = codes.Select(c => new LanguageData
            {
                code = c,
                name = c == "FA" ? "ﯽﺳﺭﺎﻓ" : "English",
                flag = c == "FA" ? PersianFlag : EnglishFlag,
            }).ToList();
            switcher.languageFlagPreview = withFlag ? flag : null;
            switcher.languageNamePreview = withName ? name : null;
            return (switcher, flag, name);
        });
        host.RunFrame();
        return (host, parts.switcher, parts.flag, parts.name);
    }

    [Fact]
    public void Next_language_goes_round_the_list_and_is_saved()
    {
        var (host, switcher, flag, name) = Switcher(["EN", "FA"]);
        using var _ = host;
        Assert.Same(EnglishFlag, flag.sprite);
        // With two entries the first step goes from EN to FA, and the second wraps from the end of
        // the list back to EN.
        switcher.SelectNextLanguage();
        Assert.Equal("FA", Localization.CurrentLanguage);
        Assert.Same(PersianFlag, flag.sprite);
        Assert.Equal("ﯽﺳﺭﺎﻓ", name.text);
        Assert.Equal("FA", SavedStore.GetString(LanguageSwitcher.CurrentLanguageKey));
        switcher.SelectNextLanguage();
        Assert.Equal("EN", Localization.CurrentLanguage);
        Assert.Equal("EN", SavedStore.GetString(LanguageSwitcher.CurrentLanguageKey));
        Assert.Contains("Language switched to EN", host.Log.Last());
    }

    [Fact]
    public void Loading_restores_the_saved_language_or_else_the_first_of_the_list()
    {
        // The third element of the result is the flag image, so freshName holds the flag and not
        // the name text. Nothing is saved in this host, so FA wins by being listed first.
        var (fresh, _, freshName, _) = Switcher(["FA", "EN"]);
        using (fresh)
        {
            Assert.Equal("FA", Localization.CurrentLanguage);
            Assert.Same(PersianFlag, freshName.sprite);
        }
        // EN is listed second here, so only the saved key can explain it being chosen.
        var (saved, _, _, savedName) = Switcher(["FA", "EN"], beforeStart: _ => SavedStore.SetString(LanguageSwitcher.CurrentLanguageKey, "EN"));
        using (saved)
        {
            Assert.Equal("EN", Localization.CurrentLanguage);
            Assert.Equal("English", savedName.text);
        }
    }

    [Theory]
    [InlineData(true, true, "currentLanguage is not found in languageInfos.")]
    [InlineData(false, true, "Language flag preview is null.")]
    [InlineData(true, false, "Language name preview is null.")]
    public void Loading_reports_what_it_cannot_show(bool withFlag, bool withName, string error)
    {
        // With only Persian listed but the package switched to English by the saved key, nothing matches.
        string[] codes = error.StartsWith("current", StringComparison.Ordinal) ? ["FA"] : ["EN", "FA"];
        // The first case saves EN with only FA listed. The other two save FA with both listed, so
        // the language is found and the missing preview is the one thing left to report.
        var (host, _, _, _) = Switcher(codes, withFlag, withName,
            h => SavedStore.SetString(LanguageSwitcher.CurrentLanguageKey, error.StartsWith("current", StringComparison.Ordinal) ? "EN" : "FA"));
        using var _ = host;
        Assert.Contains(host.Log, l => l.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void Next_language_fails_when_the_current_one_is_not_listed()
    {
        var (host, switcher, _, _) = Switcher(["EN"]);
        using var _ = host;
        // Setting the language directly bypasses the switcher and makes FA current although only
        // EN is listed. The step must then log its failure and leave the language alone.
        Localization.SetLanguage("FA");
        switcher.SelectNextLanguage();
        Assert.Contains(host.Log, l => l.Contains("Selecting Next Language failed.", StringComparison.Ordinal));
        Assert.Equal("FA", Localization.CurrentLanguage);
    }

    [Fact]
    public void The_game_switcher_offers_English_then_Persian_with_their_own_names_and_flags()
    {
        using var host = GameHost.Headless(new HostOptions());
        var (flag, name) = host.Runtime.Build(() =>
        {
            var f = new GameObject("Flag").AddComponent<Image>();
            var n = new GameObject("Name").AddComponent<Text>();
            GameLanguages.AddSwitcher(new GameObject("LanguageButton"), f, n);
            return (f, n);
        });
        host.RunFrame();
        Assert.Equal("English", name.text);
        // The flags are those of the national teams in the catalogue, and Single fails if a team
        // is missing or listed twice.
        Assert.Same(CatalogueLoader.Main.Teams.Single(t => t.Name == "England").FlagImage, flag.sprite);
        host.Find<LanguageSwitcher>()!.SelectNextLanguage();
        // The name is compared in display form, because Persian text is stored already shaped and
        // reversed for drawing.
        Assert.Equal(PersianText.ToDisplay("فارسی"), name.text);
        Assert.Same(CatalogueLoader.Main.Teams.Single(t => t.Name == "Iran").FlagImage, flag.sprite);
    }
}
