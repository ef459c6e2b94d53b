/*
 * Counts the pad buttons once, sizing arrays indexed by PadButton.
 */
namespace Golazo.Engine;

internal static class PadButtons
{
    /// <summary>
    /// Indexing by button stays in range while values run gapless from 0.
    /// </summary>
    public static readonly int Count = Enum.GetValues<PadButton>().Length;
}
