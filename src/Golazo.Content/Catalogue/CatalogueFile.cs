namespace Golazo.Content;

/// <summary>The shape of catalogue.json; Persian names are stored in display order.</summary>
internal sealed record CatalogueFile(
    TeamEntry[] Teams,
    TeamEntry[] VeloranCupTeams,
    BallEntry[] Balls,
    CourtEntry[] Courts,
    FloorEntry[] Floors,
    CheatEntry[] Cheats);

internal sealed record TeamEntry(
    string Name,
    string FarsiName,
    int Group,
    string[] Kit,
    FlagEntry Flag,
    PlayerEntry[] Players);

internal sealed record PlayerEntry(string Name, string FarsiName, int Number, string Skin, string Hair, int HairStyle);

/// <summary>A flag as layers drawn in order: bands, a canton, a hoist triangle, a cross, emblems.</summary>
internal sealed record FlagEntry(
    string Bands,
    string[] Colors,
    float[]? Weights,
    CantonEntry? Canton,
    TriangleEntry? Triangle,
    CrossEntry? Cross,
    EmblemEntry[]? Emblems);

internal sealed record CantonEntry(string Color, float W, float H);

internal sealed record TriangleEntry(string Color, float Depth);

/// <summary>A cross of bars; X is the centre of the upright (0.5 centred, about 0.36 for a Nordic cross).</summary>
internal sealed record CrossEntry(string Color, float Width, float X, string? Inner, float InnerWidth);

/// <summary>A shape ("disc", "star", "diamond", "square", "ring") centred at (X, Y) in flag fractions.</summary>
internal sealed record EmblemEntry(string Shape, string Color, float X, float Y, float Size, float Aspect = 1f);

internal sealed record BallEntry(string Name, string FarsiName, int Price, bool IsVideo, string Model, BallLookEntry Look);

/// <summary>The look of a ball: a pattern ("panels", "stripes", "stars", "halves") in a base and a panel colour.</summary>
internal sealed record BallLookEntry(string Pattern, string Base, string Panel, string? Accent);

internal sealed record CourtEntry(string Name, string FarsiName, int Price, bool IsVideo, int PlayerNumber, string SceneName, string Stand);

internal sealed record FloorEntry(string Name, string FarsiName, int Price, bool IsVideo, string Pattern);

internal sealed record CheatEntry(string Name, string FarsiName, int Price);

/// <summary>Reads catalogue.json without reflection, strictly: an unknown key is an error.</summary>
[System.Text.Json.Serialization.JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[System.Text.Json.Serialization.JsonSerializable(typeof(CatalogueFile))]
internal sealed partial class CatalogueJson : System.Text.Json.Serialization.JsonSerializerContext;
