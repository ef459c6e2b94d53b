using Golazo.Match;

namespace Golazo.Players;

// What each job does every frame.
public sealed partial class AIPlayerControl
{
    private partial void RunJob()
    {
        switch (Job)
        {
            case Jobs.None:
            case Jobs.Idle:
                break;
            case Jobs.WaitForPass:
            case Jobs.WaitForBall:
            case Jobs.WaitToFreeKick:
                Wait();
                break;
            default:
                ClearJob();
                break;
        }
    }

    // Faces the ball; the wait ends only in play, so outside it the footballer keeps waiting.
    private void Wait()
    {
        if (Ball.MainBall is { } ball)
            Owner.RotateTowardPosition(ball.transform.position);
        if (JobEndTime() && GameControl.GeneralGameControl?.GameState == GameStates.Play)
            StartJob(Jobs.None, 1f);
    }
}
