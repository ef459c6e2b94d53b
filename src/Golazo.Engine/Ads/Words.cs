namespace Golazo.Engine;

/// <summary>Texts of the current language with a fallback, for engine pieces that draw words of their own.</summary>
internal static class Words
{
    public static string Get(string key, string fallback)
    {
        var code = Localization.CurrentLanguage;
        var tables = Localization.Languages;
        for (var i = 0; i < tables.Count; i++)
        {
            if (tables[i].code == code && tables[i].TryGetText(key, out var text))
                return text;
        }
        return fallback;
    }
}
