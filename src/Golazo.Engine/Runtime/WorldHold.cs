namespace Golazo.Engine;

/// <summary>
/// Stops the world between frames, for something shown over a frozen scene (an instant replay): from the next
/// frame on no game time passes, no fixed step or physics runs, no delayed call or routine is due, and only
/// behaviours with <see cref="Behaviour.runsWhileHeld"/> get their callbacks, while the host goes on drawing
/// every frame. Objects are drawn where their transforms are. Released, the world goes on from the next frame
/// as if the held frames had never been.
/// </summary>
public static class WorldHold
{
    /// <summary>The world is held in this frame.</summary>
    public static bool isHeld => Runtime.Current.time.held;

    /// <summary>Holds the world from the next frame until <see cref="Release"/>.</summary>
    public static void Hold() => Runtime.Current.holdWanted = true;

    /// <summary>Lets the world go on from the next frame.</summary>
    public static void Release() => Runtime.Current.holdWanted = false;
}
