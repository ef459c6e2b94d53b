namespace Golazo.Engine;

/// <summary>
/// A part of the engine that joins the frame at fixed points (physics, drawing, the GUI recorder).
/// Every method is optional.
/// </summary>
public interface IEngineSystem
{
    /// <summary>At the start of the frame, after time has advanced and before any callback reads input.</summary>
    void BeginFrame() { }

    /// <summary>After the FixedUpdate callbacks of one fixed step: the physics step and its contacts.</summary>
    void FixedStep(float dt) { }

    /// <summary>Before the OnGUI pass.</summary>
    void BeforeGui() { }

    /// <summary>After the OnGUI pass: the host draws the 3D scene, the GUI and the canvases.</summary>
    void Draw() { }

    /// <summary>At the very end of the frame, after destruction and scene activation.</summary>
    void EndFrame() { }
}
