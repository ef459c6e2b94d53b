/*
 * Runs the built Golazo.dll as a child process, as a player would from a shell, and judges it by
 * its exit code, its two output streams and the files it leaves. The tests go through the Golazo
 * helpers, which add a data folder and wait for the end, or straight through Start when a run has
 * to be watched while it is going. xUnit makes a new instance of the class for each test case, so
 * each case gets its own data folder, and Dispose removes it afterwards.
 */
using System.Diagnostics;

namespace Golazo.App.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// Just a path at this point: the folder comes into being when a run or a test creates it. The
    /// fresh Guid keeps tests from seeing each other's saves.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "golazo-cli-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A run that is refused for its options may leave no folder behind, and deleting a missing
        // one would throw.
        if (Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// Each row holds the arguments and a piece of the message expected on standard error. Where an
    /// option lacks its value altogether, as in the bare --scene and --replay, the row asks just
    /// that the option is named.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames x", "--frames needs a whole number")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--scene", "--scene")]
    [InlineData("--headless --scene NoSuchCourt", "no scene named 'NoSuchCourt'")]
    [InlineData("--platform tv", "--platform needs 'desktop' or 'touch'")]
    [InlineData("--screenshot shot.bmp", "PNG files only")]
    [InlineData("--headless --screenshot shot.png", "cannot be used with --headless")]
    [InlineData("--simulate 0", "--simulate needs a whole number of at least 1")]
    [InlineData("--simulate 2 --jobs x", "--jobs needs a whole number")]
    [InlineData("--replay", "--replay")]
    [InlineData("--replay match.replay --simulate 2", "cannot be used with --simulate")]
    [InlineData("--simulate 2 --difficulty insane", "--difficulty needs 'easy', 'normal' or 'hard'")]
    [InlineData("--simulate 2 --difficulty 1", "--difficulty needs 'easy', 'normal' or 'hard'")]
    public void An_unknown_option_or_a_bad_value_says_what_is_wrong_and_exits_with_2(string args, string message)
    {
        var (code, _, error) = Golazo(args);
        Assert.Equal(2, code);
        Assert.Contains(message, error);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_exits_with_2_whether_asked_for_or_from_the_environment()
    {
        // Made by hand because the file has to lie inside it; Dispose then removes both.
        Directory.CreateDirectory(dataFolder);
        var file = Path.Combine(dataFolder, "not-a-folder");
        File.WriteAllText(file, "");

        // A null folder keeps the helper from putting its own --data in front, so the path under
        // test is the one the program sees.
        var asked = Golazo($"--headless --data {file}", dataFolder: null);
        var fromEnvironment = Golazo("--headless", dataFolder: null, [(SaveLocationVariable, file)]);

        Assert.All(new[] { asked, fromEnvironment }, run => Assert.Equal(2, run.Code));
        // The two messages differ in what they blame, the option or the variable, so that the
        // player knows which one to change.
        Assert.Contains($"--data needs a folder, but '{file}' is a file", asked.Error);
        Assert.Contains($"{SaveLocationVariable} needs a folder", fromEnvironment.Error);
    }

    [Fact]
    public void A_display_that_does_not_answer_exits_with_1_and_says_so()
    {
        // Counts on no X server answering on display 77 of the machine that runs the test.
        var (code, _, error) = Golazo("--frames 1", dataFolder, [("DISPLAY", ":77")]);

        Assert.Equal(1, code);
        Assert.Contains("cannot open its window", error);
        Assert.Contains("':77'", error);
    }

    [Fact]
    public void A_headless_run_steps_the_named_scene_for_the_frames_asked_and_keeps_its_save_in_the_data_folder()
    {
        var (code, output, error) = Golazo("--headless --scene ScreenSample --frames 30 --seed 4");

        // The program's own error text is the failure message, so a broken run explains itself in
        // the test log.
        Assert.True(code == 0, error);
        Assert.Contains("ran 30 frames of 'ScreenSample'", output);
        Assert.True(File.Exists(Path.Combine(dataFolder, "save.db")));
    }

    [Fact]
    public void A_headless_match_runs_its_frames_without_a_window_and_without_errors()
    {
        var (code, output, error) = Golazo("--headless --scene Court1 --frames 600");

        Assert.True(code == 0, error);
        Assert.Contains("ran 600 frames of 'Court1'", output);
        Assert.DoesNotContain("error", error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Simulated_matches_end_soundly_report_in_seed_order_and_save_nothing()
    {
        // Seeds count up from the first, so three matches from seed 5 are 5, 6 and 7. With three
        // workers they may finish in any order, and a finished match is held back until those
        // before it are printed.
        var (code, output, error) = Golazo("--simulate 3 --minutes 1 --seed 5 --jobs 3 --difficulty Hard");

        Assert.True(code == 0, output + error);
        // Problem lines are indented and so fall out here; cutting at the first colon leaves just
        // "seed 5" of a match line.
        var seeds = output.Split('\n').Where(l => l.StartsWith("seed ")).Select(l => l.Split(':')[0]);
        Assert.Equal(["seed 5", "seed 6", "seed 7"], seeds);
        Assert.Contains("summary: 3 matches, 3 ended soundly, 0 failed", output);
        Assert.Contains("Team1 (hard against normal): won ", output);
        // The worst moments come back from the workers with the rest of each report.
        Assert.All(output.Split('\n').Where(l => l.StartsWith("seed ")), l => Assert.DoesNotContain("longest loose 0.0 s", l));
        Assert.Contains("    running in place: mean ", output);
        // The data folder was handed to this run too, so a save written by a match would show up
        // here.
        Assert.False(File.Exists(Path.Combine(dataFolder, "save.db")));
    }

    [Fact]
    public void A_seed_plays_the_same_in_a_fresh_worker_and_in_one_that_played_other_matches_before()
    {
        // One worker plays seeds 8, 9, 10 in turn; with three workers each seed is its process's first match.
        var warm = Golazo("--simulate 3 --minutes 1 --seed 8 --jobs 1");
        var fresh = Golazo("--simulate 3 --minutes 1 --seed 8 --jobs 3");
        // Four jobs are clamped to the one match there is, so seed 10 is played by a single new
        // worker.
        var last = Golazo("--simulate 1 --minutes 1 --seed 10 --jobs 4");

        Assert.True(warm.Code == 0, warm.Output + warm.Error);
        Assert.Equal(MatchLines(fresh.Output), MatchLines(warm.Output));
        // Skips the lines of seeds 8 and 9, leaving seed 10, which the warm worker played third.
        Assert.Equal(MatchLines(last.Output), MatchLines(warm.Output)[2..]);
    }

    [Fact]
    public void A_worker_that_dies_in_a_match_fails_only_that_match_and_a_new_worker_plays_the_rest()
    {
        // Started without the Golazo helper, which returns after the process has ended: here the
        // output must be followed line by line to know when to strike. One job means one worker
        // process to find.
        using var golazo = Start($"--data {dataFolder} --simulate 3 --minutes 1 --seed 5 --jobs 1");
        // Lines are printed as matches finish, so seed 5's line marks the moment its worker is
        // free for the next seed. The loop also ends if the output does.
        while (golazo.StandardOutput.ReadLine() is { } line && !line.StartsWith("seed 5"))
        {
        }
        // The worker is now playing seed 6.
        var worker = Assert.Single(ChildrenOf(golazo.Id));
        worker.Kill();
        // Returns when the program closes its output, so it holds all that was printed after seed
        // 5's line.
        var rest = golazo.StandardOutput.ReadToEnd();
        golazo.WaitForExit();

        // One unsound match is enough to make the whole run exit with 1, though the other two
        // ended well.
        Assert.Equal(1, golazo.ExitCode);
        Assert.Contains("seed 6: the match's process ended with code", rest);
        Assert.Single(MatchLines(rest), l => l.StartsWith("seed 7") && !l.Contains("FAILED"));
        Assert.Contains("summary: 3 matches, 2 ended soundly, 1 failed", rest);
    }

    // Each match's line without its speed, which differs from run to run.
    private static string[] MatchLines(string output) =>
        output.Split('\n').Where(l => l.StartsWith("seed ")).Select(l => l.Split(" | ")[0]).ToArray();

    /// <summary>
    /// Process offers no parent id, so the whole process list is searched by what ParentOf reads
    /// for each.
    /// </summary>
    private static IEnumerable<Process> ChildrenOf(int parent) =>
        Process.GetProcesses().Where(p => ParentOf(p.Id) == parent);

    private static int? ParentOf(int id)
    {
        try
        {
            // /proc/<id>/stat: "id (name) state parent ...", the name in brackets may hold spaces.
            var stat = File.ReadAllText($"/proc/{id}/stat");
            // Searching for the last bracket steps over names that hold spaces or brackets
            // themselves. From "42 (my app) S 17 …" the slice is "S 17 …", whose second word, 17,
            // is the parent.
            return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]);
        }
        catch (IOException)
        {
            // A process may end between being listed and being read; null equals no parent id, so
            // it drops out of the search.
            return null;
        }
    }

    [Fact]
    public void A_match_is_recorded_beside_its_save_and_its_replay_plays_back_headless_to_the_same_digest()
    {
        var recorded = Golazo("--headless --scene Court1 --frames 300 --seed 2");
        var file = Assert.Single(Directory.GetFiles(Path.Combine(dataFolder, "replays")));
        // Read before the replay runs, to be compared byte for byte afterwards: playing a
        // recording back must leave the save as it was.
        var save = File.ReadAllBytes(Path.Combine(dataFolder, "save.db"));
        var damaged = Path.Combine(dataFolder, "damaged.replay");
        // Drops the last ten bytes, which makes a recording that starts properly but stops too
        // soon.
        File.WriteAllBytes(damaged, File.ReadAllBytes(file)[..^10]);

        var (code, output, error) = Golazo($"--replay {file} --headless");
        var refused = Golazo($"--replay {damaged} --headless");

        Assert.True(recorded.Code == 0, recorded.Error);
        Assert.True(code == 0, output + error);
        // The recording stopped after 300 frames, short of the match's end, and the replay has to
        // say so and still match the digest.
        Assert.Contains("(left before the end)", output);
        Assert.Contains("300 frames, digest ", output);
        Assert.Contains("The match came out as recorded", output);
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(dataFolder, "save.db")));
        Assert.Equal(1, refused.Code);
        Assert.Contains("The replay file is cut short", refused.Error);
    }

    [Fact]
    public void Help_lists_every_option_the_readme_names()
    {
        var (code, output, _) = Golazo("--help");
        Assert.Equal(0, code);
        foreach (var option in new[] { "--headless", "--scene", "--frames", "--seed", "--data", "--screenshot", "--fps", "--platform", "--offline", "--ai-vs-ai", "--simulate", "--jobs", "--replay", "--difficulty" })
            Assert.Contains(option, output);
    }

    /// <summary>
    /// Used both to set the child's environment and to find the name in its error message.
    /// </summary>
    private const string SaveLocationVariable = "GOLAZO_DATA";

    /// <summary>
    /// The usual way to run: in this test's own data folder, with the environment unchanged.
    /// </summary>
    private (int Code, string Output, string Error) Golazo(string args) => Golazo(args, dataFolder);

    private static (int Code, string Output, string Error) Golazo(string args, string? dataFolder, (string Name, string Value)[]? environment = null)
    {
        using var process = Start(dataFolder is null ? args : $"--data {dataFolder} {args}", environment);
        // Both streams are read while the process runs. A child that fills a pipe nobody empties
        // stops writing and never exits, and WaitForExit would then wait for ever.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, output.Result, error.Result);
    }

    private static Process Start(string args, (string Name, string Value)[]? environment = null)
    {
        // The dotnet command sets DOTNET_HOST_PATH to its own executable, so the child runs on the
        // same host as the tests; without it, dotnet is looked up on PATH. Redirected streams and
        // a changed environment both need UseShellExecute to be off.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The program's dll is expected beside the test assembly.
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Golazo.dll"));
        // Added to the environment inherited from the test run, replacing a variable of the same
        // name.
        foreach (var (name, value) in environment ?? [])
            info.Environment[name] = value;
        // Splits at each space and knows no quotes, so no value may contain a space, the data
        // folder's path included.
        foreach (var arg in args.Split(' '))
            info.ArgumentList.Add(arg);
        return Process.Start(info)!;
    }
}
