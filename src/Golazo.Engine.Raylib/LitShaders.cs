using System.Numerics;

namespace Golazo.Engine.Raylib;

/// <summary>The lit shader's variants (untextured, textured, cut-out), lit by the same scene.</summary>
internal sealed class LitShaders : IDisposable
{
    public LitShader Untextured { get; } = new(LitShader.Kind.Untextured);

    public LitShader Textured { get; } = new(LitShader.Kind.Textured);

    public LitShader Cutout { get; } = new(LitShader.Kind.Cutout);

    /// <summary>The variant for a surface with or without a texture, cut out or not.</summary>
    public LitShader For(bool textured, bool cutout) => cutout ? Cutout : textured ? Textured : Untextured;

    public void SetScene(Vector3 direction, Vector3 color, Vector3 ambientColor)
    {
        Untextured.SetScene(direction, color, ambientColor);
        Textured.SetScene(direction, color, ambientColor);
        Cutout.SetScene(direction, color, ambientColor);
    }

    public void Dispose()
    {
        Untextured.Dispose();
        Textured.Dispose();
        Cutout.Dispose();
    }
}
