namespace Golazo.Engine;

/// <summary>What a clip does once its time passes its length.</summary>
public enum WrapMode
{
    /// <summary>Starts again from the beginning, the last key blending into the first.</summary>
    Loop = 0,
    /// <summary>Holds its last pose; the clip counts as finished.</summary>
    ClampForever = 1,
}
