using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

/// <summary>
/// The job machine that steers one footballer while the AI controls it: a current job with its start
/// time and delay, the choice of a new job when there is none, and the job's behaviour every frame.
/// </summary>
public sealed partial class AIPlayerControl
{
    /// <summary>How long a chosen job, and the provisional wait, lasts before it may end.</summary>
    private const float ChosenJobDelay = 2f;

    public Player Owner;
    public Jobs Job;
    /// <summary>Game time at which the current job started.</summary>
    public float JobStartTime;
    /// <summary>The waiting jobs end once it has passed; other jobs carry it without reading it.</summary>
    public float JobDelay;
    private float ChangeDirectionTime;

    public AIPlayerControl(Player o)
    {
        Owner = o;
        Job = Jobs.None;
    }

    /// <summary>One frame: choose a job when there is none, then run the current one.</summary>
    public void Update()
    {
        ChangeDirectionTime += Time.deltaTime;
        ChangeJobControl();
        RunJob();
    }

    /// <summary>
    /// Starts <paramref name="j"/> now with the delay <paramref name="d"/>; a wait also lasts the team's
    /// reaction time.
    /// </summary>
    public void StartJob(Jobs j, float d)
    {
        Job = j;
        JobStartTime = Time.time;
        JobDelay = j is Jobs.WaitForPass or Jobs.WaitForBall ? MathF.Max(0f, d + Level.ReactionDelay) : d;
    }

    /// <summary>How well the computer plays this footballer's team.</summary>
    public DifficultyLevel Level => DifficultyLevel.Of(Owner.PlayerTeam?.Difficulty ?? Difficulty.Normal);

    /// <summary>No job: a new one is chosen in the next frame step. Possession changes clear jobs this way.</summary>
    public void ClearJob() => StartJob(Jobs.None, 0f);

    /// <summary>Whether game time is later than the job's start plus its delay.</summary>
    public bool JobEndTime() => Time.time > JobStartTime + JobDelay;

    public bool JobWaitedFor(float t) => WaitRule.HasPassed(JobStartTime, t, Time.time);

    public void GotBall()
    {
    }

    /// <summary>The job choice, made only when there is no job.</summary>
    public void ChangeJobControl()
    {
        if (Job != Jobs.None)
            return;
        StartJob(Jobs.WaitForBall, ChosenJobDelay);
        var game = GameControl.GeneralGameControl;
        if (game is null || game.GameState != GameStates.Play || Owner.PlayerTeam is not { } team)
            return;
        var chosen = JobChoice.Choose(Owner, team, Ball.MainBall?.Owner);
        if (chosen != Jobs.WaitForBall)
            StartJob(chosen, ChosenJobDelay);
    }

    /// <summary>The current job's behaviour for this frame.</summary>
    private partial void RunJob();
}
