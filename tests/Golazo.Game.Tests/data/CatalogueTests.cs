/*
 * Checks the game's catalogue: the order and completeness of its records, the errors for broken
 * data, and the objects built from it. The shipped data is read through CatalogueLoader.Main,
 * while tests that need other data edit a freshly parsed JSON tree and pass it to
 * CatalogueLoader.Parse. The later tests make a GlobalContent inside a headless host, after making
 * that host's runtime current, and check that it is independent of the shared catalogue.
 */
using System.Text.Json.Nodes;
using Golazo.Content;
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Game.Tests.Data;

public sealed class CatalogueTests
{
    /// <summary>
    /// Shared by the tests of this class, so a test must not change it; edits belong in parsed JSON
    /// or in a GlobalContent's own arrays.
    /// </summary>
    private static readonly CatalogueSet Catalogue = CatalogueLoader.Main;

    [Fact]
    public void Team_lists_are_ordered_by_group_so_entry_13_is_in_group_4()
    {
        Assert.Equal(4, Catalogue.Teams[13].GroupNum);
        // Groups are runs of four entries: for entry 13, 13 / 4 = 3 and adding 1 gives group 4.
        // The 32 and 24 entries make eight and six groups.
        Assert.All(Catalogue.Teams.Take(32).Select((t, i) => (t, i)), p => Assert.Equal(p.i / 4 + 1, p.t.GroupNum));
        Assert.All(Catalogue.VeloranCupTeams.Take(24).Select((t, i) => (t, i)), p => Assert.Equal(p.i / 4 + 1, p.t.GroupNum));
    }

    [Fact]
    public void Every_team_has_a_full_squad_two_kit_colours_a_flag_and_both_names()
    {
        foreach (var team in Catalogue.Teams.Concat(Catalogue.VeloranCupTeams))
        {
            Assert.True(team.Players!.Length >= 11, team.Name);
            Assert.True(team.KitColors!.Length >= 2, team.Name);
            Assert.NotEqual(team.KitColors[0], team.KitColors[1]);
            Assert.NotNull(team.FlagImage);
            Assert.False(string.IsNullOrWhiteSpace(team.FarsiName));
            Assert.All(team.Players, p =>
            {
                Assert.Equal(p.PlayerName, p.name);
                Assert.False(string.IsNullOrWhiteSpace(p.FarsiName));
                Assert.NotNull(p.PlayerImage);
            });
            // Two players of one squad with the same name would make the distinct count smaller.
            Assert.Equal(team.Players.Length, team.Players.Select(p => p.name).Distinct().Count());
        }
    }

    // Teams of a cup group meet in its first three matches, so their shirts must not be mistaken.
    [Fact]
    public void Kits_tell_teams_apart_within_each_list_and_shirts_within_each_group()
    {
        // Adds up the channel differences on a 0 to 255 scale, so the result runs from 0 to 765.
        // Shirts 50 apart in each channel score 150 and pass the limit of 120; shirts 30 apart
        // score 90 and fail.
        static float Distance(Color a, Color b) => (MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b)) * 255f;
        foreach (var list in new[] { Catalogue.Teams, Catalogue.VeloranCupTeams })
        {
            // The pairs are ordered, so red with white and white with red count as two different
            // kits.
            var pairs = list.Select(t => (t.KitColors![0], t.KitColors[1])).ToList();
            Assert.Equal(pairs.Count, pairs.Distinct().Count());
            foreach (var group in list.Chunk(4))
            {
                // Skip(i + 1) pairs a team only with later ones, so a group of four gives six
                // pairs and no team meets itself.
                foreach (var (a, b) in group.SelectMany((a, i) => group.Skip(i + 1).Select(b => (a, b))))
                    Assert.True(Distance(a.KitColors![0], b.KitColors![0]) >= 120f, $"{a.Name} and {b.Name} have like shirts");
            }
        }
    }

    [Fact]
    public void Team_names_are_unique_across_both_cups()
    {
        var names = Catalogue.Teams.Concat(Catalogue.VeloranCupTeams).Select(t => t.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Courts_name_their_scenes_in_order_and_first_items_are_free()
    {
        Assert.InRange(Catalogue.Courts.Length, 2, 5);
        // Scene names follow the position in the list, from Court1 upwards, without gaps.
        Assert.Equal(Enumerable.Range(1, Catalogue.Courts.Length).Select(i => $"Court{i}"), Catalogue.Courts.Select(c => c.SceneName));
        Assert.True(Catalogue.Balls.Length >= 6 && Catalogue.Floors.Length >= 3 && Catalogue.Cheats.Length >= 2);
        Assert.All(Catalogue.Balls, b => Assert.NotNull(b.Icon));
        Assert.All(Catalogue.Floors, f => Assert.NotNull(f.FloorTexture));
        Assert.Distinct(Catalogue.Balls.Select(b => b.ObjPrefab!.name));
    }

    /// <summary>
    /// Each row holds a label, an edit that breaks one rule, and a part of the expected message.
    /// The messages name the list, index and record, so renaming or reordering catalogue entries
    /// means changing these rows too. Entry 13, for example, belongs in group 4, so setting 3 must
    /// be reported.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BrokenCatalogues => new()
    {
        { "group out of order", c => c["teams"]![13]!["group"] = 3, "Teams[13] \"Switzerland\" is in group 3" },
        { "short squad", c => c["veloranCupTeams"]![2]!["players"]!.AsArray().RemoveAt(0), "VeloranCupTeams[2] \"Corvena\" has 10 footballers" },
        { "one kit colour", c => c["teams"]![0]!["kit"]!.AsArray().RemoveAt(1), "Teams[0] \"Iran\" has 1 kit colours" },
        { "too few teams", c => c["teams"]!.AsArray().RemoveAt(31), "Teams holds 31 entries" },
        { "six courts", c => SixCourts(c), "Courts holds 6 entries; at most 5" },
        { "five line-up slots", c => c["courts"]![1]!["playerNumber"] = 5, "Courts[1] \"Harbour Park\" offers 5 line-up slots" },
        { "unknown key", c => c["balls"]![0]!["colour"] = "red", "colour" },
        { "no flag", c => c["teams"]![5]!.AsObject().Remove("flag"), "Teams[5] \"Denmark\" has no flag" },
        { "unknown emblem", c => c["veloranCupTeams"]![0]!["flag"]!["emblems"]![0]!["shape"] = "moon", "VeloranCupTeams[0] \"Aldoria\": unknown flag emblem \"moon\"" },
        { "bad flag colour", c => c["teams"]![4]!["flag"]!["colors"]![1] = "white", "Teams[4] \"France\": flag colour \"white\"" },
        { "bad kit colour", c => c["teams"]![2]!["kit"]![0] = "#12345", "Teams[2] \"Portugal\": colour '#12345'" },
        { "unknown ball pattern", c => c["balls"]![4]!["look"]!["pattern"] = "zigzag", "Balls[4] \"Flame\": unknown ball pattern" },
        { "unknown grass", c => c["floors"]![2]!["pattern"] = "spots", "Floors[2] \"Rings\": unknown grass pattern" },
        { "unknown ball model", c => c["balls"]![1]!["model"] = "Melon", "Balls[1] \"Striker\" is made from the model template \"Melon\", which does not exist" },
        { "two courts in one scene", c => c["courts"]![2]!["sceneName"] = "Court1", "plays in the scene \"Court1\" of an earlier court" },
    };

    [Theory]
    [MemberData(nameof(BrokenCatalogues))]
    public void A_broken_catalogue_is_rejected_naming_the_record(string label, Action<JsonObject> breakIt, string message)
    {
        // The tree is parsed anew for each case, so one case's damage cannot reach the next.
        var json = JsonNode.Parse(CatalogueLoader.ReadResource("catalogue.json"))!.AsObject();
        breakIt(json);
        var error = Assert.Throws<InvalidDataException>(() => CatalogueLoader.Parse(json.ToJsonString()));
        // The label and the real message go into the failure text, because a row's edit is a
        // delegate and says little by itself.
        Assert.True(error.Message.Contains(message, StringComparison.Ordinal), $"{label}: {error.Message}");
    }

    private static void SixCourts(JsonObject c)
    {
        var courts = c["courts"]!.AsArray();
        // A JsonNode can have only one parent, so adding courts[0] itself would throw; hence the
        // clone. The clones also repeat its scene name, yet the row expects the message about the
        // count.
        while (courts.Count < 6)
            courts.Add(courts[0]!.DeepClone());
    }

    [Fact]
    public void A_ball_dresses_its_model_in_its_own_panels_without_touching_the_model()
    {
        var shared = new Material("BallModel", Color.grey);
        // The template must be registered before Parse, which rejects a ball whose model template
        // does not exist.
        ContentTemplates.Register(new Template("TestBallModel", () =>
        {
            var model = new GameObject("Model");
            new GameObject("Mesh", model.transform).AddComponent<MeshRenderer>().material = shared;
            return model;
        }));
        var json = JsonNode.Parse(CatalogueLoader.ReadResource("catalogue.json"))!.AsObject();
        // Giving the balls the same model means that any difference between their materials comes
        // from the balls' own looks.
        foreach (var ball in json["balls"]!.AsArray())
            ball!["model"] = "TestBallModel";
        var balls = CatalogueLoader.Parse(json.ToJsonString()).Balls;
        using var host = new HeadlessHost(new HostOptions());
        var first = EngineObject.Instantiate(balls[0].ObjPrefab!);
        var second = EngineObject.Instantiate(balls[3].ObjPrefab!);
        var a = first.GetComponentInChildren<MeshRenderer>()!.material!;
        var b = second.GetComponentInChildren<MeshRenderer>()!.material!;
        Assert.Equal("Ball1", first.name);
        Assert.NotNull(a.mainTexture);
        Assert.NotSame(a.mainTexture, b.mainTexture);
        // The template's material must stay without a texture and keep its colour; otherwise one
        // ball's panels would show on others made from the same model.
        Assert.Null(shared.mainTexture);
        Assert.Equal(Color.grey, shared.color);
    }

    [Fact]
    public void GlobalContent_publishes_itself_and_the_later_one_wins()
    {
        using var host = new HeadlessHost(new HostOptions());
        host.Runtime.MakeCurrent();
        var first = GlobalContentBuilder.Add();
        Assert.Same(first, GlobalContent.MainGlobalContent);
        var second = GlobalContentBuilder.Add();
        Assert.Same(second, GlobalContent.MainGlobalContent);
        // Assert.Equal compares arrays element by element, so a copied array with the same teams
        // passes.
        Assert.Equal(Catalogue.Teams, second.Teams);
        Assert.NotNull(second.BallGoalParticle);
    }

    [Fact]
    public void A_scene_that_changes_its_catalogue_arrays_leaves_the_shared_catalogue_as_it_was()
    {
        using var host = new HeadlessHost(new HostOptions());
        host.Runtime.MakeCurrent();
        var content = GlobalContentBuilder.Add();
        var firstBall = Catalogue.Balls[0];

        // Replaces array slots, not fields of the records: this shows that the arrays are
        // separate, not that the records in them are.
        content.Balls[0] = content.Balls[1];
        content.Teams[0] = content.Teams[1];

        Assert.Same(firstBall, Catalogue.Balls[0]);
        Assert.NotSame(Catalogue.Teams[1], Catalogue.Teams[0]);
        // Content made after the change must also start from the untouched catalogue.
        Assert.Same(firstBall, GlobalContentBuilder.Add().Balls[0]);
    }

    [Fact]
    public void CreateGUIEffect_shows_the_goal_effect_for_five_seconds_only_for_0()
    {
        using var host = new HeadlessHost(new HostOptions());
        host.Runtime.MakeCurrent();
        var content = GlobalContentBuilder.Add();
        // The shown effect is looked up by its template's name, so both must carry the same one.
        var name = content.GoalGUIEffect1!.name;
        content.CreateGUIEffect(1);
        content.CreateGUIEffect(-1);
        host.RunFrame();
        // Nothing is found after 1 and -1, so the template itself does not count as a scene object
        // either.
        Assert.Null(host.FindObject(name));
        content.CreateGUIEffect(0);
        // 4.9 s and then 5.1 s in total close in on the five-second life from both sides.
        host.RunSeconds(4.9f);
        Assert.NotNull(host.FindObject(name));
        host.RunSeconds(0.2f);
        Assert.Null(host.FindObject(name));
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void CheckInternet_follows_the_platform_and_the_offline_switch(bool offline, bool reachable, bool expected)
    {
        using var host = new HeadlessHost(new HostOptions { Offline = offline });
        host.Runtime.MakeCurrent();
        // The override makes the answer the test's own, whatever network the machine has. With
        // Offline set, even a reachable network must give false.
        host.Runtime.Service<PlatformState>().ReachabilityOverride = () => reachable;
        Assert.Equal(expected, GlobalContent.CheckInternet());
    }
}
