namespace Golazo.Engine;

/// <summary>One key of the saved store as a replay carries it: a whole number or a text.</summary>
public sealed record SavedValue(string Key, int Number, string? Text = null);
