/*
 * Runs the built game as a separate process with command-line options and judges it by its exit
 * code, its output and the files it leaves. Golazo starts the process, passes this test's folder
 * as the data folder, waits for the end and returns the code with both output streams. The tests
 * cover playing with a sound device, keeping the terminal free of foreign lines, and saving a
 * screenshot where told.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class ScreenshotOptionTests : IDisposable
{
    /// <summary>
    /// Only a name at first: a test or the game creates the folder, which is why Dispose asks
    /// whether it exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "golazo-shot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private const string AlsaConfig = "/usr/share/alsa/alsa.conf";

    private (int code, string output, string error) Golazo(Dictionary<string, string>? environment, params string[] args)
    {
        // The dotnet command line sets DOTNET_HOST_PATH for what it starts, so the game runs on
        // the same host; otherwise the one on the PATH is used.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // These are added to the inherited environment, replacing variables of the same name; null
        // adds nothing.
        foreach (var (name, value) in environment ?? [])
            info.Environment[name] = value;
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Golazo.dll"));
        info.ArgumentList.Add("--data");
        info.ArgumentList.Add(folder);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        // Both streams are read while the game runs. If one were left until after the wait, a full
        // pipe would block the game and the wait would run out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the game did not quit after its frames");
        return (process.ExitCode, output.Result, error.Result);
    }

    [DesktopFact(NeedsFile = AlsaConfig)]
    public void With_a_sound_device_clips_load_and_play_overlapping_and_the_game_ends_cleanly()
    {
        Directory.CreateDirectory(folder);
        var nullDevice = Path.Combine(folder, "null-sound.conf");
        // ALSA's null device accepts sound and discards it, so the test needs no sound card. The
        // exclamation mark replaces the default device set by the main configuration, which is why
        // this file comes second in the path.
        File.WriteAllText(nullDevice, "pcm.!default { type null }\n");
        var (code, output, error) = Golazo(new() { ["ALSA_CONFIG_PATH"] = $"{AlsaConfig}:{nullDevice}" },
            "--scene", "Showcase", "--frames", "300");
        Assert.True(code == 0, $"exit {code}: {error}");
        Assert.DoesNotContain("runs silently", output);
    }

    [DesktopFact]
    public void A_window_run_keeps_the_terminal_to_the_games_own_lines_and_a_font_that_is_no_font_is_one_of_them()
    {
        // /dev/zero is an endless run of zero bytes: no font, and a reader that wanted the whole
        // file would not finish within the 60 seconds.
        var (code, output, error) = Golazo(new() { ["GOLAZO_FONT"] = "/dev/zero" }, "--scene", "Showcase", "--frames", "3");

        Assert.True(code == 0, $"exit {code}: {error}");
        var lines = (output + error).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("GOLAZO_FONT '/dev/zero' is not a font file", StringComparison.Ordinal));
        // Without a sound device the game may say so once; with one, not at all.
        Assert.True(lines.Count(l => l.Contains("runs silently", StringComparison.Ordinal)) <= 1);
    }

    [DesktopFact]
    public void The_game_draws_the_frames_asked_saves_a_png_where_told_and_quits()
    {
        // Neither this folder nor its parent exists yet, so the game has to create both.
        var shot = Path.Combine(folder, "nested", "shot.png");
        var (code, output, error) = Golazo(null, "--scene", "Showcase", "--frames", "5", "--screenshot", shot, "--fps");

        Assert.True(code == 0, error);
        Assert.Contains(shot, output);
        // A PNG opens with an 8-byte signature, then 4 bytes of length and 4 of chunk type, so the
        // width stands at byte 16 and the height at 20, both big-endian.
        var png = File.ReadAllBytes(shot);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // The whole 1280 × 720 window, or as much of it as a smaller screen leaves, in the same shape.
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.InRange(width, 640, 1280);
        // Zero means exactly 16:9, and one pixel of height counts 16, so the height may be off by
        // one from rounding: 1000 × 562 gives 8.
        Assert.InRange(width * 9 - height * 16, -16, 16);
    }
}
