namespace Golazo.Engine;

/// <summary>A replay file that cannot be played back; the message says why, for the player.</summary>
public sealed class ReplayFileException(string message) : Exception(message);
