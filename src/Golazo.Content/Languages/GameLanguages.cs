using Golazo.Engine;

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

    /// <summary>Installs the tables in the current runtime and selects the remembered language.</summary>
    public static void Install() => Localization.Install([.. tables.Value]);

    private static LanguageTable Read(string file) =>
        LanguageTable.FromJson(CatalogueLoader.ReadResource(file), ResolveAsset, file);

    private static object? ResolveAsset(string key, string name) =>
        key == "font" && name == Font.Default.name ? Font.Default : null;
}
