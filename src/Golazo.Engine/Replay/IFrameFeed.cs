namespace Golazo.Engine;

/// <summary>
/// Sees every frame of a runtime before it runs, after the host has read its devices: a recorder copies what
/// they reported, a replay puts back what was recorded.
/// </summary>
public interface IFrameFeed
{
    /// <summary>Returns the frame time to run the frame with.</summary>
    float BeforeFrame(Runtime runtime, float frameTime);
}
