using System.Numerics;

namespace Golazo.Engine.Raylib;

/// <summary>The plain lit shader and its cut-out variant, lit by the same scene.</summary>
internal sealed class LitShaders : IDisposable
{
    public LitShader Plain { get; } = new();

    public LitShader Cutout { get; } = new(cutout: true);

    public void SetScene(Vector3 direction, Vector3 color, Vector3 ambientColor)
    {
        Plain.SetScene(direction, color, ambientColor);
        Cutout.SetScene(direction, color, ambientColor);
    }

    public void Dispose()
    {
        Plain.Dispose();
        Cutout.Dispose();
    }
}
