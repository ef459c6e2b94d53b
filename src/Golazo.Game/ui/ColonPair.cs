using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// "Head: tail" in the interface language. Persian text is stored in display order, so a right-to-left language
/// writes "tail :head", which reads head first from the right.
/// </summary>
public static class ColonPair
{
    public static bool RightToLeft => Localization.GetText(Services.LocalizedText.LANGUAGE_ALLIGNMENT) == "RTL";

    public static string Join(string head, string tail) => RightToLeft ? tail + " :" + head : head + ": " + tail;
}
