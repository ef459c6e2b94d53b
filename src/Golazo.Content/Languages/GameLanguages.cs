using Golazo.Engine;
using Golazo.Services;

namespace Golazo.Content;

/// <summary>The game's language tables (English and Persian), read once from the files beside this loader.</summary>
public static class GameLanguages
{
    public const string English = "EN";
    public const string Persian = "FA";

    private static readonly Lazy<LanguageTable[]> tables = new(() =>
    [
        Read("en.json"),
        Read("fa.json"),
    ]);

    /// <summary>English first, then Persian.</summary>
    public static IReadOnlyList<LanguageTable> Tables => tables.Value;

    /// <summary>
    /// The languages the language button offers, English first: each with its own name and a flag from
    /// the catalogue (England's cross for English, Iran's tricolour for Persian).
    /// </summary>
    public static List<LanguageData> Infos() =>
    [
        new() { code = English, name = tables.Value[0].name, flag = Flag("England") },
        new() { code = Persian, name = tables.Value[1].name, flag = Flag("Iran") },
    ];

    /// <summary>
    /// Adds a language button's switcher, showing the current language in the given flag image and
    /// name text; it restores the saved language when it starts.
    /// </summary>
    public static LanguageSwitcher AddSwitcher(GameObject owner, Image flagPreview, Text namePreview)
    {
        var switcher = owner.AddComponent<LanguageSwitcher>();
        switcher.languageInfos = Infos();
        switcher.languageFlagPreview = flagPreview;
        switcher.languageNamePreview = namePreview;
        return switcher;
    }

    private static Texture2D? Flag(string team) => CatalogueLoader.Main.Teams.First(t => t.Name == team).FlagImage;

    /// <summary>Installs the tables in the current runtime and selects the remembered language.</summary>
    public static void Install() => Localization.Install([.. tables.Value]);

    private static LanguageTable Read(string file) =>
        LanguageTable.FromJson(CatalogueLoader.ReadResource(file), ResolveAsset, file);

    private static object? ResolveAsset(string key, string name) =>
        key == "font" && name == Font.Default.name ? Font.Default : null;
}
