using System.Globalization;
using Golazo.Content.Simulation;
using Golazo.Data;
using Golazo.Match;

namespace Golazo.Content.Replays;

/// <summary>
/// Watches a match frame by frame, the same way while it is recorded and while it is played back: the digest
/// of every frame folded into one, each change of the match state as an event, and the score.
/// </summary>
internal sealed class MatchWatch(bool keepFrames)
{
    private GameStates? state;
    private TeamData? team1;
    private TeamData? team2;
    private int score1;
    private int score2;

    // Kept as numbers and written out as text only when asked, so that watching a match allocates nothing in play.
    private readonly List<StateChange> changes = new(512);

    public int Frames { get; private set; }
    public ulong Digest { get; private set; }
    public List<ulong> FrameDigests { get; } = [];

    /// <summary>Each change of the match state, as the replay file writes it; made anew at every call.</summary>
    public List<string> Events() => changes.ConvertAll(c => c.ToString());

    /// <summary>The digest so far after every <see cref="CheckpointFrames"/> frames: where a replay first parts from its recording.</summary>
    public List<ulong> Checkpoints { get; } = new(512);

    public const int CheckpointFrames = 60;
    public MatchStatistics? Statistics { get; private set; }

    public string Result => string.Create(CultureInfo.InvariantCulture, $"{team1?.Name} {score1}-{score2} {team2?.Name}");

    /// <summary>Reads the frame just run.</summary>
    public void Observe()
    {
        Frames++;
        var game = GameControl.GeneralGameControl;
        var ball = Ball.MainBall;
        if (game is null || ball is null || game.IsDestroyed || ball.IsDestroyed || game.Team1 is null || game.Team2 is null)
        {
            if (keepFrames)
                FrameDigests.Add(0);
            return;
        }
        var frame = MatchDigest.Of(game, ball);
        Digest = MatchDigest.Fold(Digest, frame);
        if (Frames % CheckpointFrames == 0)
            Checkpoints.Add(Digest);
        if (keepFrames)
            FrameDigests.Add(frame);
        Statistics = game.Statistics;
        team1 = game.Team1.MyTeamData;
        team2 = game.Team2.MyTeamData;
        score1 = game.Team1.Score;
        score2 = game.Team2.Score;
        if (state != game.GameState)
        {
            state = game.GameState;
            changes.Add(new StateChange(Frames, game.GameState, game.MatchTime, score1, score2));
        }
    }

    private readonly record struct StateChange(int Frame, GameStates State, float MatchTime, int Score1, int Score2)
    {
        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"frame {Frame}: {State} at {MatchTime:0.00} s, {Score1}-{Score2}");
    }
}
