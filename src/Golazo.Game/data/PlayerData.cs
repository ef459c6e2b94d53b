using Golazo.Engine;

namespace Golazo.Data;

/// <summary>A footballer of a squad.</summary>
public sealed class PlayerData
{
    /// <summary>
    /// The name of the authored record: the footballer's English name during a match, which takes it from
    /// here rather than from <see cref="PlayerName"/>.
    /// </summary>
    public string name = "PlayerData";

    /// <summary>English name shown in the line-up screen.</summary>
    public string? PlayerName;

    /// <summary>Persian name in display order, shown in Persian and given to the match footballer.</summary>
    public string? FarsiName;

    /// <summary>Kept as a plain setting.</summary>
    public int Number;

    /// <summary>Portrait shown in the line-up screen.</summary>
    public Texture2D? PlayerImage;

    /// <summary>Kept as a plain setting.</summary>
    public Color SkinTone = Color.white;

    /// <summary>Kept as a plain setting.</summary>
    public Color HairColor = Color.black;

    /// <summary>Kept as a plain setting.</summary>
    public int HairStyle;

    /// <summary>Kept as a plain setting.</summary>
    public Texture2D? Face;

    /// <summary>Kept as a plain setting.</summary>
    public float DeffaultPower = 0.4f;

    public override string ToString() => name;
}
