using System.Numerics;
using Golazo.Engine;

namespace Golazo.Players;

/// <summary>
/// Draws a world-space line as a row of dots in the GUI pass, seen through the main camera: the designer
/// aids show themselves this way when the game runs with its debug controls.
/// </summary>
public static class SketchLine
{
    private const int Dots = 12;
    private const float DotSize = 5f;

    public static void Draw(Vector3 from, Vector3 to, Color color)
    {
        if (Camera.main is not { } camera)
            return;
        for (var i = 0; i <= Dots; i++)
        {
            var p = camera.WorldToScreenPoint(Vector3.Lerp(from, to, i / (float)Dots));
            if (p.Z <= 0f)
                continue;
            var size = i == Dots ? DotSize * 2f : DotSize;
            GUI.Box(new Rect(p.X - size / 2f, Screen.height - p.Y - size / 2f, size, size), color, size / 2f);
        }
    }
}
