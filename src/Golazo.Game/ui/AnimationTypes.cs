namespace Golazo.UI;

/// <summary>The entrances a <see cref="UIAnimation"/> plays.</summary>
public enum AnimationTypes
{
    /// <summary>Enters from 400 units to the right of its place.</summary>
    SlideIn = 0,
    /// <summary>Does not move.</summary>
    SlideOut = 1,
    /// <summary>Grows from nothing to its size.</summary>
    Grow = 2,
    /// <summary>Does not move.</summary>
    Shrink = 3,
    /// <summary>Turns in from 90° about the vertical axis.</summary>
    Spin = 4,
}
