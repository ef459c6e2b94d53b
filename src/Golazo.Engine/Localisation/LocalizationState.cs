namespace Golazo.Engine;

/// <summary>The language tables of a running game and its current language.</summary>
public sealed class LocalizationState
{
    /// <summary>Key of the saved store under which the current language is remembered between launches.</summary>
    public const string RememberedLanguageKey = "LOCALIZATION_LANGUAGE";

    /// <summary>The language of the very first launch.</summary>
    public const string FirstLanguage = "EN";

    internal readonly List<LanguageTable> tables = new();
    internal LanguageTable? current;
    internal readonly HashSet<(string code, string key)> reportedMissing = new();
}
