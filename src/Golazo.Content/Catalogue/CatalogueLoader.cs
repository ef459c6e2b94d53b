/*
 * Turns the catalogue's JSON into records in two passes, because the pictures must all be on the
 * sheets before a record can take its texture. Parse first adds each picture to an AtlasBuilder
 * and keeps the index it returns, then builds the sheets and makes the records by looking those
 * indices up. The finished set then goes through CatalogueCheck, the template registry and
 * FlagCheck, and their findings are thrown together as one exception. Main does this on first use,
 * with the embedded JSON.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Reads catalogue.json, lays out the flags, portraits and icons it describes on atlas sheets (painted when
/// first drawn), makes the ball templates and checks the result. The game's own catalogue is loaded once and shared: records are never changed.
/// </summary>
public static class CatalogueLoader
{
    /// <summary>
    /// Lazy runs the factory once even when several threads ask together. It also keeps an
    /// exception the factory throws, so after a failed load each later access fails the same way.
    /// </summary>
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
            // The JSON literal null deserializes to null without an error, so it is refused here.
            // That exception is not a JsonException and passes the catch below unchanged.
            file = JsonSerializer.Deserialize(json, CatalogueJson.Default.CatalogueFile)
                   ?? throw new InvalidDataException("catalogue: the file is empty");
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"catalogue: {ex.Message}", ex);
        }
        // The pictures go on shared sheets: flags with the icons, and the portraits on their own.
        var source = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(json)));
        // The hash changes when the catalogue text changes; the atlas builders and the deferred
        // ball and floor textures all receive it along with their pictures.
        var sheets = new AtlasBuilder("Flags", source);
        var faces = new AtlasBuilder("Portraits", source);
        var teamArt = Entries(file.Teams, nameof(CatalogueSet.Teams), t => t.Name, (t, i) => PlanTeam(t, $"Team{i}", sheets, faces));
        var veloranArt = Entries(file.VeloranCupTeams, nameof(CatalogueSet.VeloranCupTeams), t => t.Name, (t, i) => PlanTeam(t, $"VeloranTeam{i}", sheets, faces));
        // Ball, court and floor pictures count from 1, so Balls[0] gets Ball1_Icon, while team ids
        // count from 0 and the first flag is Team0_Flag.
        var ballIcons = Entries(file.Balls, nameof(CatalogueSet.Balls), b => b.Name, (b, i) => sheets.Add(BallPainter.Icon($"Ball{i + 1}_Icon", b.Look)));
        var courtIcons = Entries(file.Courts, nameof(CatalogueSet.Courts), c => c.Name, (c, i) => sheets.Add(CourtPainter.Icon($"Court{i + 1}_Icon", Color.FromHex(c.Stand))));
        var floorIcons = Entries(file.Floors, nameof(CatalogueSet.Floors), f => f.Name, (f, i) => sheets.Add(GrassPainter.Icon($"Floor{i + 1}_Icon", f.Pattern)));
        // Every Add must come before this point. The arrays built here are read with the indices
        // that Add returned.
        var art = sheets.Build();
        var portraits = faces.Build();
        var set = new CatalogueSet
        {
            Teams = Entries(file.Teams, nameof(CatalogueSet.Teams), t => t.Name, (t, i) => MakeTeam(t, teamArt[i], art, portraits)),
            VeloranCupTeams = Entries(file.VeloranCupTeams, nameof(CatalogueSet.VeloranCupTeams), t => t.Name, (t, i) => MakeTeam(t, veloranArt[i], art, portraits)),
            Balls = Entries(file.Balls, nameof(CatalogueSet.Balls), b => b.Name, (b, i) => MakeBall(b, i, art[ballIcons[i]], source)),
            Courts = Entries(file.Courts, nameof(CatalogueSet.Courts), c => c.Name, (c, i) => MakeCourt(c, art[courtIcons[i]])),
            CourtStands = Entries(file.Courts, nameof(CatalogueSet.Courts), c => c.Name, (c, _) => Color.FromHex(c.Stand)),
            Floors = Entries(file.Floors, nameof(CatalogueSet.Floors), f => f.Name, (f, i) => MakeFloor(f, i, art[floorIcons[i]], source)),
            Cheats = file.Cheats.Select(c => new CheatData { Name = c.Name, FarsiName = c.FarsiName, PriceInCoin = c.Price }).ToArray(),
        };
        // The checks added to this list below need the file's entries, because the finished
        // records keep neither the model name nor the flag description.
        var problems = CatalogueCheck.Problems(set);
        for (var i = 0; i < file.Balls.Length; i++)
        {
            // BallTemplate looks the model up only when a ball is instantiated, so without this
            // test a wrong name would load quietly and throw later. A model must therefore be
            // registered before the catalogue is parsed.
            if (!ContentTemplates.Contains(file.Balls[i].Model))
                problems.Add($"Balls[{i}] \"{file.Balls[i].Name}\" is made from the model template \"{file.Balls[i].Model}\", which does not exist");
        }
        // PlanTeam has already run this check but dropped the messages; this second run keeps
        // them, labelled with the list, place and name.
        for (var i = 0; i < file.Teams.Length; i++)
            FlagCheck.Check(problems, $"Teams[{i}] \"{file.Teams[i].Name}\"", file.Teams[i].Flag);
        for (var i = 0; i < file.VeloranCupTeams.Length; i++)
            FlagCheck.Check(problems, $"VeloranCupTeams[{i}] \"{file.VeloranCupTeams[i].Name}\"", file.VeloranCupTeams[i].Flag);
        if (problems.Count > 0)
            throw new InvalidDataException("catalogue: " + string.Join("; ", problems));
        return set;
    }

    // Makes each record of a list; a malformed value (a colour, a pattern) is reported with the record it is in.
    private static T[] Entries<TEntry, T>(TEntry[] entries, string list, Func<TEntry, string?> name, Func<TEntry, int, T> make)
    {
        // Only a FormatException is given the record's place, as in: catalogue: Balls[2] "name":
        // message. It stops the load at the first malformed value, unlike the rules collected in
        // Parse.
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

        // ToArray makes the records at once and in order. Left lazy, the Add calls inside make
        // would run after Build, and the indices would not be there to use.
        return entries.Select(Make).ToArray();
    }

    // Where a team's flag and its footballers' portraits are on the sheets; a flag or kit that the checks
    // will refuse gets no pictures (the load fails with their message instead).
    private sealed record TeamArt(Color[] Kit, int? Flag, int[] Portraits);

    /// <summary>
    /// Returns places on the sheets, not textures, since the sheets are not built yet. A malformed
    /// kit colour throws here and is reported by Entries.
    /// </summary>
    private static TeamArt PlanTeam(TeamEntry t, string id, AtlasBuilder sheets, AtlasBuilder faces)
    {
        var kit = Array.ConvertAll(t.Kit ?? [], Color.FromHex);
        var flagProblems = new List<string>();
        FlagCheck.Check(flagProblems, id, t.Flag);
        // The portraits read kit[0] and kit[1], and the flag painter takes t.Flag as not null, so
        // this return has to stay ahead of both.
        if (flagProblems.Count > 0 || kit.Length < CatalogueCheck.MinKitColors)
            return new TeamArt(kit, null, []);
        var portraits = (t.Players ?? []).Select(p => faces.Add(
            PortraitPainter.Portrait($"{p.Name}_Portrait", Color.FromHex(p.Skin), Color.FromHex(p.Hair), p.HairStyle, kit[0], kit[1]))).ToArray();
        return new TeamArt(kit, sheets.Add(FlagPainter.Flag($"{id}_Flag", t.Flag!)), portraits);
    }

    /// <summary>
    /// Art and footballers are both made from t.Players in order, so portrait i belongs to
    /// footballer i. A refused team has no portraits, and the index test then leaves PlayerImage
    /// null instead of overrunning the array.
    /// </summary>
    private static TeamData MakeTeam(TeamEntry t, TeamArt art, Texture2D[] sheets, Texture2D[] faces) => new()
    {
        Name = t.Name,
        FarsiName = t.FarsiName,
        GroupNum = t.Group,
        KitColors = art.Kit,
        TeamType = TeamTypes.Country,
        FlagImage = art.Flag is { } flag ? sheets[flag] : null,
        Players = (t.Players ?? []).Select((p, i) => new PlayerData
        {
            name = p.Name,
            PlayerName = p.Name,
            FarsiName = p.FarsiName,
            Number = p.Number,
            SkinTone = Color.FromHex(p.Skin),
            HairColor = Color.FromHex(p.Hair),
            HairStyle = p.HairStyle,
            PlayerImage = i < art.Portraits.Length ? faces[art.Portraits[i]] : null,
        }).ToArray(),
    };

    /// <summary>
    /// The surface is created once here and captured by the template, so all instances of one ball
    /// share a single texture.
    /// </summary>
    private static BallData MakeBall(BallEntry b, int index, Texture2D icon, string source)
    {
        var surface = TexturePainter.Deferred(BallPainter.Surface($"Ball{index + 1}_Surface", b.Look), source);
        return new BallData
        {
            Name = b.Name,
            FarsiName = b.FarsiName,
            PriceInCoin = b.Price,
            IsVideo = b.IsVideo,
            Icon = icon,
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
            // The clone keeps the colour and texture changes off the model's own material, which
            // other users of that material would otherwise see changed too.
            var dressed = material.Clone();
            dressed.color = Color.white;
            dressed.mainTexture = surface;
            renderer.material = dressed;
        }
        return ball;
    });

    private static CourtData MakeCourt(CourtEntry c, Texture2D icon) => new()
    {
        Name = c.Name,
        FarsiName = c.FarsiName,
        PriceInCoin = c.Price,
        IsVideo = c.IsVideo,
        PlayerNumber = c.PlayerNumber,
        SceneName = c.SceneName,
        Icon = icon,
    };

    private static FloorData MakeFloor(FloorEntry f, int index, Texture2D icon, string source) => new()
    {
        Name = f.Name,
        FarsiName = f.FarsiName,
        PriceInCoin = f.Price,
        IsVideo = f.IsVideo,
        FloorTexture = TexturePainter.Deferred(GrassPainter.Tile($"Floor{index + 1}_Grass", f.Pattern), source),
        Icon = icon,
    };

    internal static string ReadResource(string fileName)
    {
        var assembly = typeof(CatalogueLoader).Assembly;
        // Resource names carry a prefix, so the match is on the ending, and the added dot keeps a
        // name like mycatalogue.json from matching. Single throws when no resource matches or more
        // than one does.
        var resource = assembly.GetManifestResourceNames().Single(n => n.EndsWith("." + fileName, StringComparison.Ordinal));
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
