using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>A picture shown centred on a point of the screen for four seconds, then gone.</summary>
public sealed class MatchText : Behaviour
{
    private const float LifeSeconds = 4f;

    public Texture2D? Image;

    /// <summary>Plain setting.</summary>
    public float MaxSize = 1f;

    private float StartTime;

    /// <summary>Centre in fractions of the screen.</summary>
    public Vector2 Position;

    /// <summary>Size in fractions of the screen.</summary>
    public Vector2 Size;

    /// <summary>When the picture appeared, in game time.</summary>
    public float Started => StartTime;

    protected internal override void Start()
    {
        StartTime = Time.time;
        Destroy(gameObject, LifeSeconds);
    }

    protected internal override void OnGUI()
    {
        float w = Screen.width, h = Screen.height;
        GUI.DrawTexture(new Rect(Position.X * w - 0.5f * Size.X * w, Position.Y * h - 0.5f * Size.Y * h, Size.X * w, Size.Y * h), Image);
    }
}
