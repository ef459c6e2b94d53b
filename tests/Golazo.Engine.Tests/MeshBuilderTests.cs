/*
 * Builds each primitive that MeshBuilder offers and checks the geometry by arithmetic on its
 * triangles. Build maps the shape names used in the theory rows to meshes, so a failure names its
 * shape. The tests cover winding against normals, triangles without area, outward unit normals,
 * overall sizes, the cap of a concave outline and the merging of transformed pieces.
 */
using System.Numerics;

namespace Golazo.Engine.Tests;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Runs counter-clockwise with an inward corner at (1, 1). Its area is 2 * 1 + 1 * 2 = 4.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];

    public static TheoryData<string> Shapes => new() { "box", "plane", "quad", "sphere", "capsule", "cylinder", "lathe", "extrude-L", "extrude-L-clockwise" };

    /// <summary>
    /// The lathe profile repeats (1, 0) and begins and ends at x = 0, places where plain strips
    /// would yield triangles without area. The reversed L checks that Extrude accepts an outline in
    /// either direction.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(1, 2, 3)),
        "plane" => MeshBuilder.Plane(4, 2, 3),
        "quad" => MeshBuilder.Quad(2, 1),
        "sphere" => MeshBuilder.Sphere(0.5f),
        "capsule" => MeshBuilder.Capsule(0.3f, 1.8f),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f),
        "lathe" => MeshBuilder.Lathe([new(0, 0), new(1, 0), new(1, 0), new(0.5f, 1), new(0, 1.5f)]),
        "extrude-L" => MeshBuilder.Extrude(LShape, 0.5f),
        "extrude-L-clockwise" => MeshBuilder.Extrude(LShape.Reverse().ToArray(), 0.5f),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_has_an_area_and_winds_clockwise_seen_from_the_side_its_normals_face(string shape)
    {
        var mesh = Build(shape);
        Assert.Equal(mesh.vertices.Length, mesh.normals.Length);
        Assert.Equal(mesh.vertices.Length, mesh.uv.Length);
        var t = mesh.triangles;
        Assert.True(t.Length > 0 && t.Length % 3 == 0);
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (mesh.vertices[t[i]], mesh.vertices[t[i + 1]], mesh.vertices[t[i + 2]]);
            // In this left-handed world the cross product points towards a viewer who sees a, b, c
            // clockwise, and its length is twice the triangle's area.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() >= 1e-6f, $"{shape}: triangle {i / 3} has no area, so it costs the renderer and draws nothing");
            // Summing the three corner normals judges a curved surface by their average direction,
            // since no single one need match the flat face.
            var normals = mesh.normals[t[i]] + mesh.normals[t[i + 1]] + mesh.normals[t[i + 2]];
            Assert.True(Vector3.Dot(face, normals) > 0f, $"{shape}: triangle {i / 3} faces against its normals");
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("cylinder")]
    public void Closed_convex_shapes_have_unit_normals_pointing_outwards(string shape)
    {
        var mesh = Build(shape);
        for (var i = 0; i < mesh.vertices.Length; i++)
        {
            Assert.Equal(1f, mesh.normals[i].Length(), 3);
            // The shapes are centred on the origin and convex, so a vertex's own position serves
            // as its outward direction. A vertex at the centre would have none and is passed over.
            if (mesh.vertices[i].Length() > 1e-4f)
                Assert.True(Vector3.Dot(mesh.normals[i], mesh.vertices[i]) > 0f, $"{shape}: normal {i} points inwards");
        }
    }

    [Theory]
    [InlineData("box", 1, 2, 3)]
    [InlineData("capsule", 0.6f, 1.8f, 0.6f)]
    [InlineData("cylinder", 1, 2, 1)]
    [InlineData("plane", 4, 0, 2)]
    [InlineData("extrude-L", 2, 3, 0.5f)]
    public void Sizes_are_full_extents_centred_as_documented(string shape, float x, float y, float z)
    {
        // The capsule's height of 1.8 includes its round ends, and its radius of 0.3 becomes a
        // width of 0.6.
        var b = Build(shape).bounds;
        Assert.Equal(new Vector3(x, y, z), b.size, new FloatComparer());
    }

    [Fact]
    public void A_concave_outline_caps_exactly_its_own_area()
    {
        var mesh = MeshBuilder.Extrude(LShape, 0.5f);
        var capArea = 0f;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (mesh.vertices[t[i]], mesh.vertices[t[i + 1]], mesh.vertices[t[i + 2]]);
            // Keeps only the cap facing -z; the side walls and the other cap do not pass this
            // test.
            if (mesh.normals[t[i]].Z < -0.5f)
                capArea += Vector3.Cross(b - a, c - a).Length() * 0.5f;
        }
        // Bridging the inward corner would add a triangle of area 1 and give 5.
        Assert.Equal(4f, capArea, 3);
    }

    [Fact]
    public void Merged_pieces_move_flip_and_take_their_colours()
    {
        var box = MeshBuilder.Box(Vector3.One);
        // The second piece is mirrored in x, which reverses its winding. Merge has to turn those
        // triangles round again, or the loop below finds them facing against their normals.
        var merged = MeshBuilder.Merge([
            new MeshPiece(box, Matrix4x4.CreateTranslation(10, 0, 0), Color.red),
            new MeshPiece(box, Matrix4x4.CreateScale(-1, 1, 1), Color.blue),
        ]);
        Assert.Equal(box.vertices.Length * 2, merged.vertices.Length);
        // Pieces are laid down in the order given, so the first vertex is red and the last is
        // blue.
        Assert.Equal(Color.red, merged.colors[0]);
        Assert.Equal(Color.blue, merged.colors[^1]);
        // The unit box reaches 0.5 from its centre, which the translation puts at 10.
        Assert.Equal(10.5f, merged.bounds.max.X, 4);
        var t = merged.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(merged.vertices[t[i + 1]] - merged.vertices[t[i]], merged.vertices[t[i + 2]] - merged.vertices[t[i]]);
            Assert.True(Vector3.Dot(face, merged.normals[t[i]]) > 0f, $"triangle {i / 3} faces inwards after the merge");
        }
    }

    private sealed class FloatComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Equality has a tolerance, so values that count as equal could hash differently; a
        /// constant keeps the two methods consistent.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
