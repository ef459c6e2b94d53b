/*
 * Judges a flag description without painting it, appending a message for each fault and carrying
 * on, so that only a missing flag ends the check early. CatalogueLoader.PlanTeam uses the result
 * to decide whether to paint, and Parse uses the messages.
 */
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Checks a flag description before it is painted, so that a fault names its team.</summary>
internal static class FlagCheck
{
    private static readonly string[] EmblemShapes = ["disc", "ring", "star", "diamond", "square"];

    public static void Check(List<string> problems, string label, FlagEntry? flag)
    {
        if (flag is null)
        {
            problems.Add($"{label} has no flag");
            return;
        }
        if (flag.Bands is not ("h" or "v"))
            problems.Add($"{label}: flag bands \"{flag.Bands}\" must be \"h\" or \"v\"");
        // Weights may be left out, but when given there must be one for each band: three colours
        // with two weights are reported.
        if (flag.Colors is not { Length: > 0 })
            problems.Add($"{label}: the flag has no band colours");
        else if (flag.Weights is { } w && w.Length != flag.Colors.Length)
            problems.Add($"{label}: the flag has {flag.Colors.Length} bands but {w.Length} band weights");
        foreach (var e in flag.Emblems ?? [])
        {
            if (!EmblemShapes.Contains(e.Shape))
                problems.Add($"{label}: unknown flag emblem \"{e.Shape}\"");
        }
        var colours = (flag.Colors ?? []).Concat((flag.Emblems ?? []).Select(e => e.Color))
            .Append(flag.Canton?.Color).Append(flag.Triangle?.Color).Append(flag.Cross?.Color).Append(flag.Cross?.Inner);
        // OfType drops the nulls left by an absent canton, triangle, cross or inner bar, so
        // optional parts raise no fault.
        foreach (var colour in colours.OfType<string>())
        {
            if (!IsColour(colour))
                problems.Add($"{label}: flag colour \"{colour}\" is not #RRGGBB");
        }
    }

    private static bool IsColour(string hex)
    {
        try
        {
            Color.FromHex(hex);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
