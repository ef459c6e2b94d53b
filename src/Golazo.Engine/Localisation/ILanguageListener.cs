namespace Golazo.Engine;

/// <summary>A component told of every switch of the current language while it is active and enabled.</summary>
public interface ILanguageListener
{
    /// <summary>Called with the new language's code in capitals, right after the switch.</summary>
    void ChangedLanguage(string languageCode);
}
