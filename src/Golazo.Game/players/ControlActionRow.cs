using Golazo.Engine;

namespace Golazo.Players;

/// <summary>
/// One row of the controls table: the action, the text key of its name, the key and the pad button it has
/// until the player binds another. A direction has no pad button: the pad runs with its stick or d-pad.
/// </summary>
public sealed record ControlActionRow(ControlAction Action, string TextKey, Key DefaultKey, PadButton? DefaultPad)
{
    public bool IsDirection => DefaultPad is null;
}
