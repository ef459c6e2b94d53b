/*
 * Builds the body-part meshes once, when the type is initialised, from primitive shapes and the
 * limb lengths in RigLayout. Offset and Tinted bake each mesh's shift into its own geometry,
 * measured from the joint it hangs on, so FootballerRig can attach it to a bone without a further
 * offset. FootballerRig pairs each full mesh with a reduced one, or with the same mesh or an empty
 * one.
 */
using System.Numerics;
using Golazo.Engine;
using static Golazo.Content.RigLayout;

namespace Golazo.Content;

/// <summary>
/// The low-poly meshes of the footballer body, built once and shared by every footballer and the
/// referee. Each sits at its rig part, with its top at the part's joint. The reduced set ("Far") is
/// what a figure draws at match distance: the same shapes, sizes and colours with far fewer sides,
/// the hair folded into the head and the neck and collar left out.
/// </summary>
internal static class FootballerMeshes
{
    /// <summary>
    /// These colours must stay above the meshes, since static fields are initialised in textual
    /// order and the meshes read them while being built.
    /// </summary>
    private static readonly Color Boot = new(0.16f, 0.16f, 0.18f);
    private static readonly Color HairColour = new(0.22f, 0.14f, 0.09f);
    private static readonly Color Stripe = new(0.9f, 0.9f, 0.9f);

    public static readonly Mesh Torso = BuildTorso();
    public static readonly Mesh Shorts = Offset(MeshBuilder.Box(new Vector3(0.4f, 0.22f, 0.26f), "Shorts"), new Vector3(0f, -0.05f, 0f));
    /// <summary>
    /// The radius of 0.095 is larger than the thigh's 0.075, so the cloth encloses the leg when
    /// both are drawn on the thigh bone.
    /// </summary>
    public static readonly Mesh ShortsLeg = Offset(MeshBuilder.Capsule(0.095f, 0.28f, 8, 2, "ShortsLeg"), new Vector3(0f, -0.09f, 0f));
    /// <summary>
    /// The capsule is 0.06 longer than the bone but shifted by half the bone's length alone, so
    /// neighbouring limbs overlap at the joints and no gap opens when they bend. Sock, sleeve and
    /// forearm follow the same pattern.
    /// </summary>
    public static readonly Mesh Thigh = Offset(MeshBuilder.Capsule(0.075f, ThighLength + 0.06f, 8, 2, "Thigh"), new Vector3(0f, -ThighLength * 0.5f, 0f));
    public static readonly Mesh Sock = Offset(MeshBuilder.Capsule(0.068f, CalfLength + 0.02f, 8, 2, "Sock"), new Vector3(0f, -CalfLength * 0.5f, 0f));
    public static readonly Mesh BootMesh = Tinted(MeshBuilder.Box(new Vector3(0.11f, 0.085f, 0.27f), "Boot"), Boot, new Vector3(0f, -0.02f, 0.06f));
    public static readonly Mesh Sleeve = Offset(MeshBuilder.Capsule(0.072f, UpperArmLength + 0.04f, 8, 2, "Sleeve"), new Vector3(0f, -UpperArmLength * 0.5f, 0f));
    public static readonly Mesh Forearm = Offset(MeshBuilder.Capsule(0.055f, ForearmLength + 0.04f, 8, 2, "Forearm"), new Vector3(0f, -ForearmLength * 0.5f, 0f));
    public static readonly Mesh Hand = Offset(MeshBuilder.Sphere(0.06f, 8, 5, "Hand"), new Vector3(0f, -0.03f, 0f));
    /// <summary>
    /// Large enough to hide the hand inside it: the centres lie 0.01 apart, and 0.01 + 0.06 stays
    /// below 0.08.
    /// </summary>
    public static readonly Mesh Glove = Offset(MeshBuilder.Sphere(0.08f, 8, 5, "Glove"), new Vector3(0f, -0.04f, 0f));
    public static readonly Mesh Neck = Offset(MeshBuilder.Cylinder(0.055f, 0.12f, 8, "Neck"), new Vector3(0f, 0.03f, 0f));
    public static readonly Mesh HeadMesh = Offset(MeshBuilder.Sphere(0.135f, 12, 8, "Head"), new Vector3(0f, 0.16f, 0.01f));
    /// <summary>
    /// The scale comes before the translation; the other way round, the height of 0.215 would
    /// shrink to about 0.155. The flattened sphere tops out near 0.215 + 0.102 = 0.317, just above
    /// the head's 0.295, and sits slightly back so that the face stays clear.
    /// </summary>
    public static readonly Mesh Hair = MeshBuilder.Merge([new MeshPiece(MeshBuilder.Sphere(0.142f, 12, 8),
        Matrix4x4.CreateScale(1f, 0.72f, 1.02f) * Matrix4x4.CreateTranslation(0f, 0.215f, -0.012f), HairColour)], "Hair");
    public static readonly Mesh Collar = Tinted(MeshBuilder.Cylinder(0.075f, 0.03f, 10, "Collar"), Stripe, new Vector3(0f, 0.43f, 0f));

    /// <summary>
    /// Serves as the far mesh of the collar, neck and hair, which are not drawn separately at a
    /// distance.
    /// </summary>
    public static readonly Mesh Nothing = new MeshData().ToMesh("Nothing");
    /// <summary>
    /// Radii, lengths and offsets repeat those of the full meshes, and only the subdivision counts
    /// drop. Change both sets together, or the figure alters shape when it switches between them.
    /// </summary>
    public static readonly Mesh ShortsLegFar = Offset(MeshBuilder.Capsule(0.095f, 0.28f, 5, 1, "ShortsLegFar"), new Vector3(0f, -0.09f, 0f));
    public static readonly Mesh ThighFar = Offset(MeshBuilder.Capsule(0.075f, ThighLength + 0.06f, 5, 1, "ThighFar"), new Vector3(0f, -ThighLength * 0.5f, 0f));
    public static readonly Mesh SockFar = Offset(MeshBuilder.Capsule(0.068f, CalfLength + 0.02f, 5, 1, "SockFar"), new Vector3(0f, -CalfLength * 0.5f, 0f));
    public static readonly Mesh SleeveFar = Offset(MeshBuilder.Capsule(0.072f, UpperArmLength + 0.04f, 5, 1, "SleeveFar"), new Vector3(0f, -UpperArmLength * 0.5f, 0f));
    public static readonly Mesh ForearmFar = Offset(MeshBuilder.Capsule(0.055f, ForearmLength + 0.04f, 5, 1, "ForearmFar"), new Vector3(0f, -ForearmLength * 0.5f, 0f));
    public static readonly Mesh HandFar = Offset(MeshBuilder.Sphere(0.06f, 4, 2, "HandFar"), new Vector3(0f, -0.03f, 0f));
    /// <summary>
    /// Carries the hair as a second piece in its own colour, which is why the separate hair mesh
    /// has an empty far version.
    /// </summary>
    public static readonly Mesh HeadFar = MeshBuilder.Merge([
        new MeshPiece(MeshBuilder.Sphere(0.135f, 6, 3), Matrix4x4.CreateTranslation(0f, 0.16f, 0.01f), Color.white),
        new MeshPiece(MeshBuilder.Sphere(0.142f, 6, 2), Matrix4x4.CreateScale(1f, 0.72f, 1.02f) * Matrix4x4.CreateTranslation(0f, 0.215f, -0.012f), HairColour),
    ], "HeadFar");

    // A shirt wider at the shoulders than at the waist, seen from the front.
    private static Mesh BuildTorso()
    {
        // Points go round the edge in order: 0.36 wide at the waist, 0.44 at the shoulders, then
        // 0.4 at the top.
        Vector2[] outline = [new(-0.18f, -0.02f), new(0.18f, -0.02f), new(0.22f, 0.36f), new(0.2f, 0.45f), new(-0.2f, 0.45f), new(-0.22f, 0.36f)];
        return MeshBuilder.Extrude(outline, 0.25f, "Torso");
    }

    /// <summary>
    /// Merging a single piece applies the translation to the mesh itself and keeps its name.
    /// </summary>
    private static Mesh Offset(Mesh mesh, Vector3 offset) =>
        MeshBuilder.Merge([new MeshPiece(mesh, Matrix4x4.CreateTranslation(offset), Color.white)], mesh.name);

    private static Mesh Tinted(Mesh mesh, Color colour, Vector3 offset) =>
        MeshBuilder.Merge([new MeshPiece(mesh, Matrix4x4.CreateTranslation(offset), colour)], mesh.name);
}
