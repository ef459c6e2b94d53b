/*
 * Checks that a recorded match can be played back exactly, and that files which cannot be are
 * refused with a reason. The ScriptedMatch fixture plays and records one match, which the tests
 * share, so they work on loaded objects or byte copies and leave its file alone. PlayBack runs a
 * recording in a fresh headless host to its end, and the results are compared with the fixture
 * through a digest per frame. The damage tests alter bytes and hand them straight to
 * ReplayFile.Read.
 */
using Golazo.Content.Replays;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Game.Tests.Match;

public sealed class ReplayFileTests(ScriptedMatch match) : IClassFixture<ScriptedMatch>
{
    [Fact]
    public void A_recorded_match_with_human_input_plays_back_to_the_same_frames_score_and_events()
    {
        var file = MatchReplay.Load(match.ReplayPath);
        var replay = PlayBack(file);

        Assert.Empty(match.Errors);
        Assert.Equal(GameStates.End, match.FinalState);
        Assert.False(file.CutShort);
        Assert.Equal(match.FrameDigests.Count, file.FrameCount);
        // Comparing the recording with itself gives its full length, so a failure shows the index
        // of the first differing frame instead of two long lists.
        Assert.Equal(FirstDifference(match.FrameDigests, match.FrameDigests), FirstDifference(match.FrameDigests, replay.FrameDigests));
        Assert.Equal(match.Score, (replay.Statistics!.Home.Goals, replay.Statistics.Away.Goals));
        Assert.Equal(match.Team1Passes, replay.Statistics.Home.Passes);
        Assert.Equal(file.Events, replay.Events);
        Assert.Contains(file.Events, e => e.Contains(nameof(GameStates.MatchHalf), StringComparison.Ordinal));
        // Goals at both ends, each with its instant replay, and a level score that brings the extra-time offer.
        Assert.Equal((1, 1), match.Score);
        Assert.Equal(2, file.Events.Count(e => e.Contains(": Goal at", StringComparison.Ordinal)));
        Assert.True(replay.Reproduced);
        Assert.Contains(new SavedValue("ControlKey4", (int)Key.A), file.Saved);
        Assert.Contains(new SavedValue("MatchMaxTime", 1), file.Saved);
    }

    [Fact]
    public void A_replay_that_parts_from_its_recording_says_so_and_up_to_which_frame_it_agreed()
    {
        var file = MatchReplay.Load(match.ReplayPath);
        // Without the player's binding the first pass, at frame 97, does nothing.
        var unbound = file with { Saved = [.. file.Saved.Where(v => v.Key != "ControlKey4")] };

        var replay = PlayBack(unbound);

        Assert.False(replay.Reproduced);
        // The reported frame is the last confirmed agreement, not the exact point of parting: the
        // missing pass is at frame 97, yet the answer is 60.
        Assert.Equal(60, replay.AgreedUpTo);
    }

    /// <summary>
    /// The first value picks the damage in the switch of the test below, the second is a part of
    /// the expected message. Byte counts appear just where the cut has a fixed length.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "is cut short (0 bytes)" },
        { "cut in the tag", "is cut short (2 bytes)" },
        { "cut in the version", "is cut short (12 bytes)" },
        { "cut in half", "is cut short" },
        { "last byte gone", "is cut short" },
        { "byte changed", "has been changed since it was written (its checksum does not match)" },
        { "checksum changed", "has been changed since it was written (its checksum does not match)" },
        { "byte added", "has been changed since it was written: it is longer than it says" },
        { "another file", "This is not a Golazo replay file." },
        { "another format", "has format 7; this game reads format 1 only" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_replay_file_cut_short_changed_or_of_another_kind_is_refused_with_its_reason(string damage, string message)
    {
        var bytes = File.ReadAllBytes(match.ReplayPath);
        // The offsets follow the file's layout: the format number is at byte 4, and a 16-bit
        // length at byte 6 belongs to the field that starts at byte 8. The checksum case steps
        // over that field and four more bytes, then five further; with a length of 20 it changes
        // byte 8 + 20 + 4 + 5 = 37.
        var damaged = damage switch
        {
            "empty" => [],
            "cut in the tag" => bytes[..2],
            "cut in the version" => bytes[..12],
            "cut in half" => bytes[..(bytes.Length / 2)],
            "last byte gone" => bytes[..^1],
            "byte changed" => Changed(bytes, bytes.Length - 100),
            "checksum changed" => Changed(bytes, 8 + BitConverter.ToUInt16(bytes, 6) + 4 + 5),
            "byte added" => [.. bytes, 0],
            "another file" => "SQLite format 3\0"u8.ToArray(),
            "another format" => Changed(bytes, 4, 7),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };

        var refused = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(damaged, GameVersion.Current));
        Assert.Contains(message, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_of_another_game_version_says_which_and_is_refused()
    {
        var file = ReplayFileOf(File.ReadAllBytes(match.ReplayPath));
        // Writing a whole new file through ToBytes, rather than patching the version in the old
        // bytes, leaves the version as the reason for the refusal.
        var older = new ReplayFile { GameVersion = "0.9.0+0123abc", Scene = file.Scene, Start = file.Start, FrameCount = file.FrameCount, Frames = file.Frames };

        var refused = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(older.ToBytes(), GameVersion.Current));

        Assert.Equal($"The replay was recorded by Golazo 0.9.0+0123abc; this is Golazo {GameVersion.Current}, which cannot play it back.", refused.Message);
    }

    private static ReplayFile ReplayFileOf(byte[] bytes) => ReplayFile.Read(bytes, GameVersion.Current);

    private static byte[] Changed(byte[] bytes, int at, byte? value = null)
    {
        var copy = bytes.ToArray();
        // Without a value one bit is flipped, so the byte is sure to differ: 0x41 becomes 0x61.
        copy[at] = value ?? (byte)(copy[at] ^ 0x20);
        return copy;
    }

    /// <summary>
    /// Runs until the replay reports its end, with no limit on frames. The host is disposed on
    /// return, so callers may read the replay's results but not the running game.
    /// </summary>
    internal static MatchReplay PlayBack(ReplayFile file)
    {
        using var host = new HeadlessHost(MatchReplay.HostOptionsFor(file), Content.GameContent.Register);
        var replay = MatchReplay.Begin(host, file);
        while (!replay.Finished)
            host.RunFrame();
        Assert.Empty(host.Log.Errors);
        return replay;
    }

    /// <summary>
    /// Counts equal leading frames: 1, 2, 3 against 1, 2, 9 gives 2. Zip stops at the shorter list,
    /// so extra frames at the end go unnoticed here.
    /// </summary>
    private static int FirstDifference(IReadOnlyList<ulong> a, IReadOnlyList<ulong> b) =>
        a.Zip(b).TakeWhile(pair => pair.First == pair.Second).Count();
}
