using System.Numerics;
using Golazo.Engine;

namespace Golazo.Match;

/// <summary>
/// Where the goal replay looks from: low, just outside the side line level with the edge of the box, at the end of
/// the goal that was scored in and on the side the ball came from. From there a shot from the box and the goal
/// fit in one picture; the camera turns to follow the ball and widens just enough to keep the goal in it too.
/// </summary>
internal sealed class ReplayCamera
{
    private const float InsideEndLine = 14f;
    private const float OutsideSideLine = 1.5f;
    private const float Height = 3f;
    // The ball sits off-centre, towards the goal, by this share of the angle between them.
    private const float GoalShare = 0.5f;
    // How far from the middle of the picture the ball may sit, as a share of half its width.
    private const float BallInside = 0.55f;
    private const float MinFieldOfView = 16f;
    private const float MaxFieldOfView = 36f;
    private const float FollowRate = 5f;

    private Vector3 eye;
    private Vector3 goal;
    private Vector3 aim;
    private float fieldOfView;

    /// <summary>Stands at the end of <paramref name="goalCentre"/> on the side of <paramref name="ballFrom"/> and looks at the ball at once.</summary>
    public void Begin(Vector3 goalCentre, Vector3 fieldSize, Vector3 ballFrom, Vector3 ballNow, float aspect)
    {
        var end = Mathf.Sign(goalCentre.X);
        var side = MathF.Abs(ballFrom.Z) < 1f ? -1f : Mathf.Sign(ballFrom.Z);
        goal = goalCentre with { Y = 1.2f };
        eye = new Vector3(goalCentre.X - end * InsideEndLine, Height, side * (fieldSize.Z + OutsideSideLine));
        (aim, fieldOfView) = Framing(ballNow, aspect);
    }

    /// <summary>Turns towards the ball of this frame, smoothly over <paramref name="dt"/> seconds, and places the camera.</summary>
    public void Follow(Camera camera, Vector3 ball, float dt)
    {
        var (wantedAim, wantedField) = Framing(ball, camera.aspect);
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

    // The view turned from the ball towards the goal by a share of the angle between them, and a height of view
    // that holds both with a margin; where they do not fit, the ball is kept well inside the picture.
    private (Vector3 aim, float fieldOfView) Framing(Vector3 ball, float aspect)
    {
        var toBall = Vectors.Normalized(ball - eye);
        var toGoal = Vectors.Normalized(goal - eye);
        var between = Vectors.Angle(toBall, toGoal);
        var field = Mathf.Clamp(between * 0.7f + 8f, MinFieldOfView, MaxFieldOfView);
        var halfWidth = MathF.Atan(MathF.Tan(field * 0.5f * Mathf.Deg2Rad) * aspect) * Mathf.Rad2Deg;
        var turn = MathF.Min(between * GoalShare, halfWidth * BallInside);
        var aim = Vectors.RotateTowards(toBall, toGoal, turn * Mathf.Deg2Rad, 0f);
        return (aim, field);
    }
}
