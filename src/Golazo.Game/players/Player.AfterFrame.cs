/*
 * LateUpdate reads the position once and hands it to the shadow and the marker, so both use the
 * same point. An unwatched runtime skips only the shadow; marker, arrow and head scale are still
 * set. Objects the footballer lacks are passed over.
 */
using System.Numerics;
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Players;

// After every frame update: the shadow under the footballer, the human's marker and arrow, the head cheats.
public sealed partial class Player
{
    private const float ShadowHeight = 0.05f;
    private const float MarkerHeight = 0.02f;
    private const float ArrowDistance = 2.5f;
    private const int SmallHeadCheat = 0;
    private const int BigHeadCheat = 1;
    private static readonly Vector3 SmallHead = new(0.5f);
    private static readonly Vector3 BigHead = new(2f);

    protected internal override void LateUpdate()
    {
        var p = transform.position;
        if (!Runtime.Current.Unwatched)
            PlaceShadow(p);
        PlaceIndicator(p);
        ApplyHeadCheats();
    }

    // Lies flat on the floor whatever the body does.
    private void PlaceShadow(Vector3 p) =>
        PlayerShadow?.transform.SetPositionAndRotation(new Vector3(p.X, ShadowHeight, p.Z), Quaternion.Identity);

    private void PlaceIndicator(Vector3 p)
    {
        // A missing or inactive marker leaves the arrow untouched too.
        if (PlayerIndicator is not { activeSelf: true } marker)
            return;
        var at = new Vector3(p.X, MarkerHeight, p.Z);
        marker.transform.position = at;
        if (PlayerIndicatorArrow is null)
            return;
        // Facing stays when there is no target or it stands at the same flat position, where the
        // normalised offset is zero and gives no direction.
        var direction = Facing;
        if (TargetPlayer is not null)
        {
            var toTarget = Vectors.Normalized(Vectors.Flat(TargetPlayer.transform.position - p));
            if (toTarget != Vector3.Zero)
                direction = toTarget;
        }
        // With the footballer at (10, 0, 5) and the target at (10, 0, 15), the direction is (0, 0,
        // 1) and the arrow lands at (10, 0.02, 7.5).
        PlayerIndicatorArrow.transform.SetPositionAndRotation(at + ArrowDistance * direction, Rotations.LookRotation(direction));
    }

    // The small head wins when both cheats are on.
    private void ApplyHeadCheats()
    {
        var cheats = StorageData.MainStorageData?.CheatsActive;
        if (HeadBone is null || cheats is null)
            return;
        // An array too short to hold a cheat's index counts as that cheat being off.
        if (cheats.Length > SmallHeadCheat && cheats[SmallHeadCheat])
            HeadBone.localScale = SmallHead;
        else if (cheats.Length > BigHeadCheat && cheats[BigHeadCheat])
            HeadBone.localScale = BigHead;
    }
}
