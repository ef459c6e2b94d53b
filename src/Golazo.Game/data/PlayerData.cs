using Golazo.Engine;

namespace Golazo.Data;

/// <summary>A footballer of a squad.</summary>
public sealed class PlayerData
{
    /// <summary>
    /// The name of the authored record: the footballer's English name during a match, which takes it from
    /// here rather than from <see cref="PlayerName"/>.
    /// </summary>
    public string name { get; init; } = "PlayerData";

    /// <summary>English name shown in the line-up screen.</summary>
    public string? PlayerName { get; init; }

    /// <summary>Persian name in display order, shown in Persian and given to the match footballer.</summary>
    public string? FarsiName { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public int Number { get; init; }

    /// <summary>Portrait shown in the line-up screen.</summary>
    public Texture2D? PlayerImage { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public Color SkinTone { get; init; } = Color.white;

    /// <summary>Kept as a plain setting.</summary>
    public Color HairColor { get; init; } = Color.black;

    /// <summary>Kept as a plain setting.</summary>
    public int HairStyle { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public Texture2D? Face { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public float DeffaultPower { get; init; } = 0.4f;

    public override string ToString() => name;
}
