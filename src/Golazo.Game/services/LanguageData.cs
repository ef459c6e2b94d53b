using Golazo.Engine;

namespace Golazo.Services;

/// <summary>A language the language button offers: its code, display name and flag.</summary>
public sealed class LanguageData
{
    /// <summary>Two-letter ISO 639-1 code in capitals ("EN", "FA").</summary>
    public string code = "";

    /// <summary>The language's display name.</summary>
    public string name = "";

    public Texture2D? flag;
}
