using System.Numerics;
using Golazo.Engine;

namespace Golazo.Match;

/// <summary>
/// Where the goal replay looks from: low, at the end of the goal that was scored in, off to the side the ball
/// came from; it turns to follow the ball and widens just enough to keep the goal in the picture.
/// </summary>
internal sealed class ReplayCamera
{
    private const float InsideEndLine = 7f;
    private const float BesideGoal = 19f;
    private const float Height = 2.6f;
    // The ball sits off-centre, towards the goal, by this share of the angle between them.
    private const float GoalShare = 0.4f;
    private const float MinFieldOfView = 16f;
    private const float MaxFieldOfView = 42f;
    private const float FollowRate = 5f;

    private Vector3 eye;
    private Vector3 goal;
    private Vector3 aim;
    private float fieldOfView;

    /// <summary>Stands beside <paramref name="goalCentre"/> on the side of <paramref name="ballFrom"/> and looks at the ball at once.</summary>
    public void Begin(Vector3 goalCentre, Vector3 ballFrom, Vector3 ballNow)
    {
        var end = Mathf.Sign(goalCentre.X);
        var side = MathF.Abs(ballFrom.Z) < 1f ? -1f : Mathf.Sign(ballFrom.Z);
        goal = goalCentre with { Y = 1.2f };
        eye = new Vector3(goalCentre.X - end * InsideEndLine, Height, side * BesideGoal);
        (aim, fieldOfView) = Framing(ballNow);
    }

    /// <summary>Turns towards the ball of this frame, smoothly over <paramref name="dt"/> seconds, and places the camera.</summary>
    public void Follow(Camera camera, Vector3 ball, float dt)
    {
        var (wantedAim, wantedField) = Framing(ball);
        var k = 1f - MathF.Exp(-FollowRate * dt);
        aim = Vectors.Normalized(Vector3.Lerp(aim, wantedAim, k));
        fieldOfView += (wantedField - fieldOfView) * k;
        Place(camera);
    }

    private void Place(Camera camera)
    {
        camera.transform.position = eye;
        camera.transform.rotation = Rotations.LookRotation(aim, Vectors.Up);
        camera.fieldOfView = fieldOfView;
    }

    // The view direction between the ball and the goal, and a height of view that holds both with a margin.
    private (Vector3 aim, float fieldOfView) Framing(Vector3 ball)
    {
        var toBall = Vectors.Normalized(ball - eye);
        var toGoal = Vectors.Normalized(goal - eye);
        var between = Vectors.Angle(toBall, toGoal);
        var direction = Vectors.Normalized(Vector3.Lerp(toBall, toGoal, GoalShare));
        return (direction, Mathf.Clamp(between * 0.75f + 10f, MinFieldOfView, MaxFieldOfView));
    }
}
