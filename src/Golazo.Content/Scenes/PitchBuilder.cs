using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>The grass: one floor object per floor of the catalogue, the apron around it and the white lines.</summary>
internal static class PitchBuilder
{
    private const float LineWidth = 0.2f;
    private static readonly Color Apron = Color.FromHex("#2F6B28");

    /// <summary>Builds the floors (all shown; the pitch component picks one when it starts).</summary>
    public static GameObject[] Floors(Vector3 field, IReadOnlyList<Texture2D?> patterns)
    {
        var width = 2f * field.X + 10f;
        var depth = 2f * field.Z + 8f;
        var mesh = MeshBuilder.Plane(width, depth, 1, "Floor");
        var floors = new GameObject[patterns.Count];
        for (var i = 0; i < floors.Length; i++)
        {
            var floor = new GameObject($"Floor{i + 1}");
            var renderer = floor.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = new Material($"Floor{i + 1}", Color.white)
            {
                mainTexture = patterns[i],
                mainTextureScale = new Vector2(width / 36f, depth / 36f),
            };
            floors[i] = floor;
        }
        return floors;
    }

    /// <summary>The darker grass beyond the playing surface, out under the stands, with the floor's collider.</summary>
    public static void Surround(Vector3 field)
    {
        var apron = new GameObject("Apron");
        apron.transform.position = new Vector3(0f, -0.02f, 0f);
        var renderer = apron.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Plane(2f * field.X + 60f, 2f * field.Z + 60f, 1, "Apron");
        renderer.material = new Material("Apron", Apron);
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        var collider = ground.AddComponent<BoxCollider>();
        collider.size = new Vector3(2f * field.X + 80f, 1f, 2f * field.Z + 80f);
        collider.bounciness = 0.6f;
        collider.friction = 0.6f;
    }

    /// <summary>Touch and goal lines, halfway line, centre circle and spot, penalty and goal areas, spots and arcs.</summary>
    public static void Lines(Vector3 field)
    {
        var pieces = new List<MeshPiece>();
        var fx = field.X;
        var fz = field.Z;
        var scale = fx / 52.5f;
        Strip(pieces, new(0f, -fz), new(2f * fx + LineWidth, LineWidth));
        Strip(pieces, new(0f, fz), new(2f * fx + LineWidth, LineWidth));
        Strip(pieces, new(0f, 0f), new(LineWidth, 2f * fz));
        Ring(pieces, Vector2.Zero, 9.15f * scale, 0f, MathF.Tau);
        Ring(pieces, Vector2.Zero, 0.25f, 0f, MathF.Tau, 0.25f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Strip(pieces, new(side * fx, 0f), new(LineWidth, 2f * fz + LineWidth));
            Box(pieces, side, fx, 16.5f * scale, 20.16f * scale);
            Box(pieces, side, fx, 5.5f * scale, 9.16f * scale);
            var spot = new Vector2(side * (fx - 11f * scale), 0f);
            Ring(pieces, spot, 0.2f, 0f, MathF.Tau, 0.2f);
            var reach = 9.15f * scale;
            var edge = (16.5f - 11f) * scale;
            var half = MathF.Acos(Math.Clamp(edge / reach, -1f, 1f));
            var centre = side < 0f ? 0f : MathF.PI;
            Ring(pieces, spot, reach, centre - half, centre + half);
        }
        var lines = new GameObject("Lines");
        lines.transform.position = new Vector3(0f, 0.03f, 0f);
        var renderer = lines.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Merge(pieces, "Lines");
        renderer.material = new Material("Lines", new Color(0.96f, 0.97f, 0.95f)) { unlit = true };
    }

    private static readonly Mesh Unit = MeshBuilder.Plane(1f, 1f, 1, "UnitPlane");

    private static void Strip(List<MeshPiece> pieces, Vector2 centre, Vector2 size, float yaw = 0f) =>
        pieces.Add(new MeshPiece(Unit,
            Matrix4x4.CreateScale(size.X, 1f, size.Y) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(centre.X, 0f, centre.Y),
            Color.white));

    // A penalty or goal area: depth into the pitch from the end line, half-width across.
    private static void Box(List<MeshPiece> pieces, float side, float fx, float depth, float halfWidth)
    {
        var inner = side * (fx - depth);
        Strip(pieces, new(inner, 0f), new(LineWidth, 2f * halfWidth + LineWidth));
        Strip(pieces, new(side * (fx - depth * 0.5f), -halfWidth), new(depth, LineWidth));
        Strip(pieces, new(side * (fx - depth * 0.5f), halfWidth), new(depth, LineWidth));
    }

    // An arc of radius r from angle a0 to a1 (radians, 0 along +x, turning toward +z); a width sets a filled spot.
    private static void Ring(List<MeshPiece> pieces, Vector2 centre, float r, float a0, float a1, float width = LineWidth)
    {
        var segments = Math.Max(8, (int)(MathF.Abs(a1 - a0) * r * 2f));
        var step = (a1 - a0) / segments;
        for (var i = 0; i < segments; i++)
        {
            var a = a0 + (i + 0.5f) * step;
            var p = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            var length = MathF.Abs(step) * r * 1.08f + 0.01f;
            Strip(pieces, p, new(width, length), -a);
        }
    }
}
