using Raylib_cs;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Keeps one drawn frame in flight, as a graphics card does: a frame's drawing is handed to the renderer when it
/// ends, and the frame is shown when the next one is about to draw. The next frame's game step and its scene
/// preparation then run while the renderer is still filling this one's pixels; on a software renderer, whose
/// threads start only when the drawing is handed over, that is most of the main thread's work done alongside.
/// Showing also reads the devices, so the next frame's input is as fresh as before.
/// </summary>
internal sealed unsafe class FramePipeline
{
    private bool inFlight;

    /// <summary>When the first frame was shown (the local clock), or null before.</summary>
    public DateTime? FirstShown { get; private set; }

    /// <summary>Shows the frame in flight, if any, and starts drawing the next.</summary>
    public void BeginFrame()
    {
        ShowInFlight();
        Raylib_cs.Raylib.BeginDrawing();
    }

    /// <summary>Hands the frame drawn since <see cref="BeginFrame"/> to the renderer without waiting for it.</summary>
    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        if (SystemGl.Flush != null)
            SystemGl.Flush();
        inFlight = true;
    }

    /// <summary>Shows the frame in flight now: before long work (a scene being built) and when the host closes.</summary>
    public void ShowInFlight()
    {
        if (!inFlight)
            return;
        inFlight = false;
        Raylib_cs.Raylib.EndDrawing();
        FirstShown ??= DateTime.Now;
    }
}
