/*
 * Assembles a footballer from a tree of named transforms and one body renderer that draws meshes
 * on them. Build creates the parts from the hips outwards, since each needs its parent to exist,
 * while Arm and Leg add the mirrored limbs; Add ties a near and a far mesh to a bone with a
 * material index. Gloves, shirt number and shadow are objects of their own outside the body
 * renderer. FootballerModel passes the returned gloves and number to the Player component, and
 * BallModel reuses ShadowDisc.
 */
using System.Numerics;
using Golazo.Engine;
using static Golazo.Content.RigLayout;

namespace Golazo.Content;

/// <summary>
/// Builds the footballer figure under a root object: the named rig parts, the body renderer "Box018"
/// with four materials (0 shirt, 1 skin, 2 shorts, 3 socks and boots), the ground shadow, the shirt
/// number, the goalkeeper gloves and an animation component with every footballer clip.
/// </summary>
internal static class FootballerRig
{
    public static readonly Color Skin = new(0.86f, 0.64f, 0.48f);
    private static readonly Color GloveColour = new(0.75f, 0.95f, 0.2f);

    /// <summary>The parts the footballer component is given directly.</summary>
    public sealed record Parts(BodyRenderer body, Transform leftGlove, Transform rightGlove, TextMesh number);

    /// <summary>
    /// Materials are created anew on each call, so one figure's colours are held apart from
    /// another's, while the meshes are shared.
    /// </summary>
    public static Parts Build(GameObject root, Color shirt, Color shorts, Color socks)
    {
        var t = root.transform;
        var bodyObject = new GameObject(Body, t);
        var body = bodyObject.AddComponent<BodyRenderer>();
        // The order is fixed: the last argument of the Add calls below is an index into this
        // array.
        body.materials = [new Material("Shirt", shirt), new Material("Skin", Skin), new Material("Shorts", shorts), new Material("Socks", socks)];

        var hips = Part(Hips, t, HipsRest);
        var spine = Part(Spine, hips, SpineRest);
        var chest = Part(Chest, spine, ChestRest);
        var head = Part(Head, chest, HeadRest);
        Part(Hair, head, HairRest);
        // The shirt hangs on the spine, not the chest, so turning the chest alone moves the head,
        // arms and number but not the torso mesh.
        Add(body, spine, FootballerMeshes.Torso, FootballerMeshes.Torso, 0);
        Add(body, spine, FootballerMeshes.Collar, FootballerMeshes.Nothing, 0);
        Add(body, hips, FootballerMeshes.Shorts, FootballerMeshes.Shorts, 2);
        Add(body, head, FootballerMeshes.Neck, FootballerMeshes.Nothing, 1);
        Add(body, head, FootballerMeshes.HeadMesh, FootballerMeshes.HeadFar, 1);
        // Attached to the head rather than to the hair part, because the mesh's own offset is
        // measured from the head joint.
        Add(body, head, FootballerMeshes.Hair, FootballerMeshes.Nothing, 1);

        var leftGlove = Arm(body, chest, -1f, LUpperArm, LForearm, LHand, "GloveL");
        var rightGlove = Arm(body, chest, 1f, RUpperArm, RForearm, RHand, "GloveR");
        Leg(body, hips, -1f, LThigh, LCalf, LFoot);
        Leg(body, hips, 1f, RThigh, RCalf, RFoot);
        // A child of the root, not of a limb, so it follows no bone of the body.
        Part(Ball, t, BallRest);

        var number = new GameObject("PlayerNumber", chest).AddComponent<TextMesh>();
        // Negative z is the figure's back, the boots being shifted towards positive z, so the
        // number sits behind the shirt.
        number.transform.localPosition = new Vector3(0f, 0.04f, -0.16f);
        number.fontSize = 32;
        number.characterSize = 0.065f;

        ShadowDisc(t, 0.42f);
        var anim = root.AddComponent<Animation>();
        foreach (var clip in FootballerClips.All)
            anim.AddClip(clip);
        return new Parts(body, leftGlove, rightGlove, number);
    }

    /// <summary>A soft dark disc lying on the floor, the object's "Shadow" child.</summary>
    public static GameObject ShadowDisc(Transform parent, float radius)
    {
        var shadow = new GameObject(Shadow, parent);
        // Raised a centimetre so that it does not flicker against a floor at the parent's origin.
        // BallModel overrides this position, as a ball's origin is its centre.
        shadow.transform.localPosition = new Vector3(0f, 0.01f, 0f);
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.mesh = Disc;
        renderer.material = new Material("Shadow", new Color(0f, 0f, 0f, 0.4f)) { unlit = true };
        // Disc has a radius of 1, so the scale is the radius itself: 0.42 gives a shadow 0.84
        // across.
        shadow.transform.localScale = new Vector3(radius, 1f, radius);
        return shadow;
    }

    /// <summary>
    /// Turning a flat line from the rim to the centre about the vertical axis gives a level disc.
    /// </summary>
    private static readonly Mesh Disc = MeshBuilder.Lathe([new Vector2(1f, 0f), new Vector2(0f, 0f)], 16, "ShadowDisc");

    /// <summary>
    /// The side is -1 for left and 1 for right and mirrors only the shoulder's x; forearm and hand
    /// each hang one bone length straight below their parent.
    /// </summary>
    private static Transform Arm(BodyRenderer body, Transform chest, float side, string upper, string fore, string hand, string glove)
    {
        var u = Part(upper, chest, new Vector3(side * ShoulderRest.X, ShoulderRest.Y, 0f));
        var f = Part(fore, u, new Vector3(0f, -UpperArmLength, 0f));
        var h = Part(hand, f, new Vector3(0f, -ForearmLength, 0f));
        Add(body, u, FootballerMeshes.Sleeve, FootballerMeshes.SleeveFar, 0);
        Add(body, f, FootballerMeshes.Forearm, FootballerMeshes.ForearmFar, 1);
        Add(body, h, FootballerMeshes.Hand, FootballerMeshes.HandFar, 1);
        // A separate object with its own renderer, so a glove can be handled apart from the hand
        // it covers.
        var g = new GameObject(glove, h);
        var renderer = g.AddComponent<MeshRenderer>();
        renderer.mesh = FootballerMeshes.Glove;
        renderer.material = new Material("Glove", GloveColour);
        return g.transform;
    }

    private static void Leg(BodyRenderer body, Transform hips, float side, string thigh, string calf, string foot)
    {
        var th = Part(thigh, hips, new Vector3(side * HipJointRest.X, HipJointRest.Y, 0f));
        var ca = Part(calf, th, new Vector3(0f, -ThighLength, 0f));
        var fo = Part(foot, ca, new Vector3(0f, -CalfLength, 0f));
        Add(body, th, FootballerMeshes.Thigh, FootballerMeshes.ThighFar, 1);
        // The thigh bone carries two meshes, bare skin and the wider shorts leg around it, so the
        // cloth swings with the leg instead of staying with the hips.
        Add(body, th, FootballerMeshes.ShortsLeg, FootballerMeshes.ShortsLegFar, 2);
        Add(body, ca, FootballerMeshes.Sock, FootballerMeshes.SockFar, 3);
        // Boots share the socks' material slot but carry their own colour in the mesh, and the
        // plain box serves at both distances.
        Add(body, fo, FootballerMeshes.BootMesh, FootballerMeshes.BootMesh, 3);
    }

    /// <summary>
    /// The position is relative to the parent, so the figure comes out the same wherever the root
    /// stands.
    /// </summary>
    private static Transform Part(string name, Transform parent, Vector3 localPosition)
    {
        var part = new GameObject(name, parent).transform;
        part.localPosition = localPosition;
        return part;
    }

    private static void Add(BodyRenderer body, Transform bone, Mesh full, Mesh far, int material) =>
        body.parts.Add(new BodyPart(bone, full, material, far));
}
