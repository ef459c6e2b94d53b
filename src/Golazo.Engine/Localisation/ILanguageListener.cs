namespace Golazo.Engine;

/// <summary>A component told of every switch of the current language while it is active and enabled.</summary>
public interface ILanguageListener
{
    void ChangedLanguage(string languageCode);
}
