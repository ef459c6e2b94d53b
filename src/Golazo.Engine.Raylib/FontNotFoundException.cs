namespace Golazo.Engine.Raylib;

/// <summary>No font that draws both Latin and Persian was found on this machine.</summary>
public sealed class FontNotFoundException(string message) : Exception(message);
