namespace Golazo.UI;

/// <summary>
/// A load's progress as "(p %)". Persian text is stored in display order, so a right-to-left language writes the
/// pieces the other way round, "(% p)", which reads "(p %)" from the right, as the standard bidirectional rules
/// lay it out. (A sign that touches its number, "53%", keeps its place in either direction.)
/// </summary>
public static class ProgressText
{
    public static string Of(int percent) =>
        ColonPair.RightToLeft ? "(% " + NumberText.Of(percent) + ")" : "(" + NumberText.Of(percent) + " %)";
}
