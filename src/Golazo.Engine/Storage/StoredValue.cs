using System.Globalization;

namespace Golazo.Engine;

/// <summary>
/// What a saved value is read as: a 32-bit whole number, a string, or anything else SQLite can hold (a bigger
/// number, a real, a blob), which is kept as a <see cref="ForeignValue"/> so that reading the file never
/// fails and the reader of that key can say what it found.
/// </summary>
internal static class StoredValue
{
    public static object From(object read) => read switch
    {
        long number when number is >= int.MinValue and <= int.MaxValue => (int)number,
        string text => text,
        long number => new ForeignValue(number.ToString(CultureInfo.InvariantCulture)),
        double real => new ForeignValue("the real number " + real.ToString("R", CultureInfo.InvariantCulture)),
        byte[] blob => new ForeignValue($"a blob of {blob.Length} bytes"),
        _ => new ForeignValue("nothing"),
    };
}

/// <summary>A saved value that is neither a 32-bit whole number nor a string, with how to name it in a message.</summary>
internal sealed record ForeignValue(string Description);
