using System.Numerics;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Content;

/// <summary>The footballer template: the figure, its <see cref="Player"/> component and the tag "Player".</summary>
public static class FootballerModel
{
    public const string Tag = "Player";

    private static readonly Color TemplateShirt = new(0.8f, 0.1f, 0.1f);

    public static Template Template { get; } = new("Player", Build);

    /// <summary>Builds one footballer in the template's red and white.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("Player") { tag = Tag };
        var parts = FootballerRig.Build(root, TemplateShirt, Color.white, Color.white);
        var controller = root.AddComponent<CharacterController>();
        // Two metres tall, so that the goalkeeper's radius of 1 still stands the capsule on the floor.
        controller.height = 2f;
        controller.radius = 0.35f;
        controller.center = new Vector3(0f, 1f, 0f);
        var player = root.AddComponent<Player>();
        player.Gloves = [parts.leftGlove, parts.rightGlove];
        player.PlayerNumberText = parts.number;
        return root;
    }
}
