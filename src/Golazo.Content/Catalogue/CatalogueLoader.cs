using System.Text.Json;
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Reads catalogue.json, paints the flags, portraits and icons it describes, makes the ball templates and
/// checks the result. The game's own catalogue is loaded once and shared: records are never changed.
/// </summary>
public static class CatalogueLoader
{
    private static readonly Lazy<CatalogueSet> main = new(() => Parse(ReadResource("catalogue.json")));

    /// <summary>The game's catalogue.</summary>
    public static CatalogueSet Main => main.Value;

    /// <summary>
    /// Builds a catalogue from its JSON text.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not a catalogue, or it breaks a rule of <see cref="CatalogueCheck"/>.</exception>
    public static CatalogueSet Parse(string json)
    {
        CatalogueFile file;
        try
        {
            file = JsonSerializer.Deserialize(json, CatalogueJson.Default.CatalogueFile)
                   ?? throw new InvalidDataException("catalogue: the file is empty");
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"catalogue: {ex.Message}", ex);
        }
        var set = new CatalogueSet
        {
            Teams = Entries(file.Teams, nameof(CatalogueSet.Teams), t => t.Name, (t, i) => MakeTeam(t, $"Team{i}"), parallel: true),
            VeloranCupTeams = Entries(file.VeloranCupTeams, nameof(CatalogueSet.VeloranCupTeams), t => t.Name, (t, i) => MakeTeam(t, $"VeloranTeam{i}"), parallel: true),
            Balls = Entries(file.Balls, nameof(CatalogueSet.Balls), b => b.Name, MakeBall, parallel: true),
            Courts = Entries(file.Courts, nameof(CatalogueSet.Courts), c => c.Name, MakeCourt),
            CourtStands = Entries(file.Courts, nameof(CatalogueSet.Courts), c => c.Name, (c, _) => Color.FromHex(c.Stand)),
            Floors = Entries(file.Floors, nameof(CatalogueSet.Floors), f => f.Name, MakeFloor),
            Cheats = file.Cheats.Select(c => new CheatData { Name = c.Name, FarsiName = c.FarsiName, PriceInCoin = c.Price }).ToArray(),
        };
        var problems = CatalogueCheck.Problems(set);
        for (var i = 0; i < file.Balls.Length; i++)
        {
            if (!ContentTemplates.Contains(file.Balls[i].Model))
                problems.Add($"Balls[{i}] \"{file.Balls[i].Name}\" is made from the model template \"{file.Balls[i].Model}\", which does not exist");
        }
        for (var i = 0; i < file.Teams.Length; i++)
            FlagCheck.Check(problems, $"Teams[{i}] \"{file.Teams[i].Name}\"", file.Teams[i].Flag);
        for (var i = 0; i < file.VeloranCupTeams.Length; i++)
            FlagCheck.Check(problems, $"VeloranCupTeams[{i}] \"{file.VeloranCupTeams[i].Name}\"", file.VeloranCupTeams[i].Flag);
        if (problems.Count > 0)
            throw new InvalidDataException("catalogue: " + string.Join("; ", problems));
        return set;
    }

    // Makes each record of a list; a malformed value (a colour, a pattern) is reported with the record it is in.
    private static T[] Entries<TEntry, T>(TEntry[] entries, string list, Func<TEntry, string?> name, Func<TEntry, int, T> make, bool parallel = false)
    {
        T Make(TEntry entry, int i)
        {
            try
            {
                return make(entry, i);
            }
            catch (FormatException ex)
            {
                throw new InvalidDataException($"catalogue: {list}[{i}] \"{name(entry)}\": {ex.Message}", ex);
            }
        }

        if (!parallel)
            return entries.Select(Make).ToArray();
        var made = new T[entries.Length];
        try
        {
            Parallel.For(0, entries.Length, i => made[i] = Make(entries[i], i));
        }
        catch (AggregateException ex) when (ex.InnerException is InvalidDataException inner)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
        }
        return made;
    }

    // Records are read-only once made, so a team's pictures are painted as it is made; a flag or kit that
    // the checks will refuse is not painted (the load fails with their message instead).
    private static TeamData MakeTeam(TeamEntry t, string id)
    {
        var kit = Array.ConvertAll(t.Kit ?? [], Color.FromHex);
        var flagProblems = new List<string>();
        FlagCheck.Check(flagProblems, id, t.Flag);
        var paint = flagProblems.Count == 0 && kit.Length >= CatalogueCheck.MinKitColors;
        return new TeamData
        {
            Name = t.Name,
            FarsiName = t.FarsiName,
            GroupNum = t.Group,
            KitColors = kit,
            TeamType = TeamTypes.Country,
            FlagImage = paint ? FlagPainter.Paint($"{id}_Flag", t.Flag!) : null,
            Players = (t.Players ?? []).Select(p =>
            {
                var skin = Color.FromHex(p.Skin);
                var hair = Color.FromHex(p.Hair);
                return new PlayerData
                {
                    name = p.Name,
                    PlayerName = p.Name,
                    FarsiName = p.FarsiName,
                    Number = p.Number,
                    SkinTone = skin,
                    HairColor = hair,
                    HairStyle = p.HairStyle,
                    PlayerImage = paint ? PortraitPainter.Paint($"{p.Name}_Portrait", skin, hair, p.HairStyle, kit[0], kit[1]) : null,
                };
            }).ToArray(),
        };
    }

    private static BallData MakeBall(BallEntry b, int index)
    {
        var surface = BallPainter.PaintSurface($"Ball{index + 1}_Surface", b.Look);
        return new BallData
        {
            Name = b.Name,
            FarsiName = b.FarsiName,
            PriceInCoin = b.Price,
            IsVideo = b.IsVideo,
            Icon = BallPainter.PaintIcon($"Ball{index + 1}_Icon", b.Look),
            ObjPrefab = BallTemplate($"Ball{index + 1}", b.Model, surface),
        };
    }

    // The ball's body and behaviour come from the model template; this one dresses it in its panels.
    private static Template BallTemplate(string name, string model, Texture2D surface) => new(name, () =>
    {
        var ball = EngineObject.Instantiate(ContentTemplates.Get(model));
        ball.name = name;
        var renderer = ball.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (renderer?.material is { } material)
        {
            var dressed = material.Clone();
            dressed.color = Color.white;
            dressed.mainTexture = surface;
            renderer.material = dressed;
        }
        return ball;
    });

    private static CourtData MakeCourt(CourtEntry c, int index) => new()
    {
        Name = c.Name,
        FarsiName = c.FarsiName,
        PriceInCoin = c.Price,
        IsVideo = c.IsVideo,
        PlayerNumber = c.PlayerNumber,
        SceneName = c.SceneName,
        Icon = CourtPainter.PaintIcon($"Court{index + 1}_Icon", Color.FromHex(c.Stand)),
    };

    private static FloorData MakeFloor(FloorEntry f, int index) => new()
    {
        Name = f.Name,
        FarsiName = f.FarsiName,
        PriceInCoin = f.Price,
        IsVideo = f.IsVideo,
        FloorTexture = GrassPainter.PaintPattern($"Floor{index + 1}_Grass", f.Pattern),
        Icon = GrassPainter.PaintIcon($"Floor{index + 1}_Icon", f.Pattern),
    };

    internal static string ReadResource(string fileName)
    {
        var assembly = typeof(CatalogueLoader).Assembly;
        var resource = assembly.GetManifestResourceNames().Single(n => n.EndsWith("." + fileName, StringComparison.Ordinal));
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
