using System.Globalization;

namespace Golazo.UI;

/// <summary>Small whole numbers as text, made once, so that screens can show scores every frame without allocating.</summary>
public static class NumberText
{
    private static readonly string[] Small = [.. Enumerable.Range(0, 100).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    public static string Of(int n) => n is >= 0 and < 100 ? Small[n] : n.ToString(CultureInfo.InvariantCulture);
}
