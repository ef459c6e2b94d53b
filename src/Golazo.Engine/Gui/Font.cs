namespace Golazo.Engine;

/// <summary>
/// A font by name. The game has one typeface covering Latin and the Arabic presentation forms; the window
/// host finds it on the system and draws every <see cref="Font"/> with it at the asked size.
/// </summary>
public sealed class Font(string name)
{
    public static readonly Font Default = new("DejaVuSans");

    public string name { get; } = name;

    public override string ToString() => name;
}
