namespace Golazo.UI;

/// <summary>
/// Figures the interface joins from numbers and signs. Persian text is stored in display order, so a right-to-left
/// language writes the pieces the other way round, as the standard bidirectional rules lay them out: "(% p)" reads
/// "(p %)" from the right, and "7 / 2" reads "2 / 7". (A sign that touches its number, "53%", keeps its place.)
/// </summary>
public static class FigureText
{
    /// <summary>A load's progress, "(p %)".</summary>
    public static string Progress(int percent) =>
        ColonPair.RightToLeft ? "(% " + NumberText.Of(percent) + ")" : "(" + NumberText.Of(percent) + " %)";

    /// <summary>How many of a whole, "2 / 7".</summary>
    public static string OutOf(int count, int whole) =>
        ColonPair.RightToLeft ? NumberText.Of(whole) + " / " + NumberText.Of(count) : NumberText.Of(count) + " / " + NumberText.Of(whole);
}
