/*
 * Assembles the referee on the shared footballer rig, then adds a controller and the Refery
 * component, which receives the same three kit colours the rig was built with.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Content;

/// <summary>The referee template: the footballer figure in black, without gloves or a number.</summary>
public static class RefereeModel
{
    private static readonly Color Black = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Shorts = new(0.04f, 0.04f, 0.05f);
    private static readonly Color Socks = new(0.1f, 0.1f, 0.1f);

    public static Template Template { get; } = new("Refery", Build);

    public static GameObject Build()
    {
        var root = new GameObject("Refery");
        var parts = FootballerRig.Build(root, Black, Shorts, Socks);
        // Unwanted parts are switched off rather than removed, so the rig keeps its full set of
        // parts.
        parts.leftGlove.gameObject.SetActive(false);
        parts.rightGlove.gameObject.SetActive(false);
        parts.number.gameObject.SetActive(false);
        var controller = root.AddComponent<CharacterController>();
        controller.height = 2f;
        controller.radius = 0.35f;
        // Half the height, which puts the capsule's bottom at y = 0, level with the rig's feet.
        controller.center = new Vector3(0f, 1f, 0f);
        var refery = root.AddComponent<Refery>();
        refery.ClothColors = [Black, Shorts, Socks];
        return root;
    }
}
