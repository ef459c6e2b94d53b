using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Golazo.Engine;

/// <summary>
/// The capsule centre and radius of each controller of the world, side by side in the order of the world's list,
/// kept up to date as their transforms are written: a move looks at every other controller, and one packed read
/// each is far cheaper than a walk through each controller and its transform. A controller whose transform has a
/// parent or an animated pose, or shares its transform with an earlier controller, is read through its transform
/// every time instead (its place holds NaN).
/// </summary>
internal sealed class ControllerSpots(List<CharacterController> controllers)
{
    private Vector4[] spots = new Vector4[32];
    // The centres across the pitch (x, z) and the scaled radii again, one array each, for the moves' test of reach
    // four at a time; a NaN x stands for a controller read through its transform.
    private float[] centreX = new float[32];
    private float[] centreZ = new float[32];
    private float[] spotRadius = new float[32];
    // The transform's position across the pitch (x, z) and the radius as set, for the game's own tests of who
    // stands near whom; a NaN x sends the reader to the transform.
    private float[] placeX = new float[32];
    private float[] placeZ = new float[32];
    private float[] placeRadius = new float[32];

    /// <summary>Centre (x, y, z) and radius (w) of the world's controller <paramref name="i"/>, as its transform has it now.</summary>
    public Vector4 this[int i]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var spot = spots[i];
            return float.IsNaN(spot.X) ? ReadSpot(i) : spot;
        }
    }

    /// <summary>
    /// The controllers <paramref name="first"/> to <paramref name="first"/> + 3, one bit each, that a move from
    /// <paramref name="center"/> may reach: their centres across the pitch closer than <paramref name="reach"/>
    /// plus their radius (the same operations as the move's own test, so no controller it would reach is left
    /// out), and any read through its transform.
    /// </summary>
    public int MayReach(int first, Vector3 center, float reach)
    {
        if (!Vector128.IsHardwareAccelerated || first + 4 > controllers.Count)
            return 0b1111;
        var dx = Vector128.Create(center.X) - Vector128.LoadUnsafe(ref centreX[first]);
        var dz = Vector128.Create(center.Z) - Vector128.LoadUnsafe(ref centreZ[first]);
        var within = Vector128.Create(reach) + Vector128.LoadUnsafe(ref spotRadius[first]);
        return (int)(~Vector128.GreaterThanOrEqual(dx * dx + dz * dz, within * within)).ExtractMostSignificantBits();
    }

    /// <summary>
    /// True when a controller other than <paramref name="self"/> stands closer to <paramref name="at"/>, seen from
    /// above, than <paramref name="radius"/>, its own radius as set and <paramref name="margin"/>.
    /// </summary>
    public bool AnyCloserThan(CharacterController self, Vector3 at, float radius, float margin)
    {
        var count = controllers.Count;
        var first = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            // Four at a time with the same operations as one by one, so the same lanes come out closer; a block
            // with a closer lane or a NaN is gone through one by one. This controller's own lane, always closer,
            // is left out when it holds its place.
            var ownLane = OwnLane(self);
            var atX = Vector128.Create(at.X);
            var atZ = Vector128.Create(at.Z);
            var own = Vector128.Create(radius);
            var more = Vector128.Create(margin);
            for (; first + 4 <= count; first += 4)
            {
                var x = Vector128.LoadUnsafe(ref placeX[first]);
                var dx = x - atX;
                var dz = Vector128.LoadUnsafe(ref placeZ[first]) - atZ;
                var reach = own + Vector128.LoadUnsafe(ref placeRadius[first]) + more;
                var closer = Vector128.LessThan(dx * dx + dz * dz, reach * reach) | ~Vector128.Equals(x, x);
                var lanes = closer.ExtractMostSignificantBits() & ~LaneBit(ownLane - first);
                if (lanes != 0 && AnyCloserOneByOne(first, first + 4, self, at, radius, margin))
                    return true;
            }
        }
        return AnyCloserOneByOne(first, count, self, at, radius, margin);
    }

    private static uint LaneBit(int lane) => (uint)lane < 4 ? 1u << lane : 0u;

    // The place of the controller in the packed lists when it is there with a number; -1 otherwise.
    private int OwnLane(CharacterController self) =>
        Holds(self) && !float.IsNaN(placeX[self.transform.spotIndex]) ? self.transform.spotIndex : -1;

    private bool AnyCloserOneByOne(int from, int to, CharacterController self, Vector3 at, float radius, float margin)
    {
        for (var i = from; i < to; i++)
        {
            var x = placeX[i];
            if (float.IsNaN(x))
            {
                if (ReadPlaceCloser(i, self, at, radius, margin))
                    return true;
                continue;
            }
            var reach = radius + placeRadius[i] + margin;
            var dx = x - at.X;
            var dz = placeZ[i] - at.Z;
            if (dx * dx + dz * dz < reach * reach && !ReferenceEquals(controllers[i], self))
                return true;
        }
        return false;
    }

    /// <summary>Counts the numberings: which controllers the lists hold changes only with it.</summary>
    public int Numbering { get; private set; }

    /// <summary>Whether the controller has a number of its own in the lists (its place may still be unknown there).</summary>
    public bool Holds(CharacterController controller)
    {
        var t = controller.transform;
        return ReferenceEquals(t.spots, this) && t.spotIndex < controllers.Count && ReferenceEquals(controllers[t.spotIndex], controller);
    }

    /// <summary>
    /// True when some other controller's place may lie within range of this one's, seen from above; a place not
    /// known here (a parented or animated transform) counts as may.
    /// </summary>
    public bool AnyOtherMayBeWithin(CharacterController self, float range)
    {
        var lane = OwnLane(self);
        if (lane < 0)
            return true;
        var x = placeX[lane];
        var z = placeZ[lane];
        var squared = range * range;
        var count = controllers.Count;
        var first = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var atX = Vector128.Create(x);
            var atZ = Vector128.Create(z);
            var limit = Vector128.Create(squared);
            for (; first + 4 <= count; first += 4)
            {
                var px = Vector128.LoadUnsafe(ref placeX[first]);
                var dx = px - atX;
                var dz = Vector128.LoadUnsafe(ref placeZ[first]) - atZ;
                var near = Vector128.LessThanOrEqual(dx * dx + dz * dz, limit) | ~Vector128.Equals(px, px);
                if ((near.ExtractMostSignificantBits() & ~LaneBit(lane - first)) != 0)
                    return true;
            }
        }
        for (var i = first; i < count; i++)
        {
            if (i == lane)
                continue;
            var dx = placeX[i] - x;
            var dz = placeZ[i] - z;
            if (float.IsNaN(dx) || dx * dx + dz * dz <= squared)
                return true;
        }
        return false;
    }

    /// <summary>Numbers the controllers again after one joined or left the world or changed its shape.</summary>
    public void Renumber(CharacterController? left = null)
    {
        Numbering++;
        if (left is not null)
            left.transform.spots = null;
        if (spots.Length < controllers.Count)
        {
            Array.Resize(ref spots, Math.Max(controllers.Count, 2 * spots.Length));
            Array.Resize(ref placeX, spots.Length);
            Array.Resize(ref placeZ, spots.Length);
            Array.Resize(ref placeRadius, spots.Length);
            Array.Resize(ref centreX, spots.Length);
            Array.Resize(ref centreZ, spots.Length);
            Array.Resize(ref spotRadius, spots.Length);
        }
        foreach (var controller in controllers)
            controller.transform.spots = null;
        for (var i = 0; i < controllers.Count; i++)
        {
            var t = controllers[i].transform;
            if (t.spots is not null)
            {
                spots[i] = new Vector4(float.NaN);
                placeX[i] = float.NaN;
                centreX[i] = float.NaN;
                continue;
            }
            t.spots = this;
            t.spotIndex = i;
            Moved(t);
        }
    }

    /// <summary>Called by a numbered transform whenever its position, parent or pose source changes.</summary>
    public void Moved(Transform t)
    {
        var controller = controllers[t.spotIndex];
        if (t.parent is not null || t.poseSource is not null)
        {
            spots[t.spotIndex] = new Vector4(float.NaN);
            placeX[t.spotIndex] = float.NaN;
            centreX[t.spotIndex] = float.NaN;
            return;
        }
        var position = t.RawLocalPosition;
        var centre = position + controller.scaledCenter;
        spots[t.spotIndex] = new Vector4(centre, controller.scaledRadius);
        centreX[t.spotIndex] = centre.X;
        centreZ[t.spotIndex] = centre.Z;
        spotRadius[t.spotIndex] = controller.scaledRadius;
        placeX[t.spotIndex] = position.X;
        placeZ[t.spotIndex] = position.Z;
        placeRadius[t.spotIndex] = controller.radius;
    }

    // Out of line, so that the packed reads above stay small enough to be inlined.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private Vector4 ReadSpot(int i) => new(controllers[i].transform.position + controllers[i].scaledCenter, controllers[i].scaledRadius);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool ReadPlaceCloser(int i, CharacterController self, Vector3 at, float radius, float margin)
    {
        var other = controllers[i];
        var reach = radius + other.radius + margin;
        var d = other.transform.position - at;
        return d.X * d.X + d.Z * d.Z < reach * reach && !ReferenceEquals(other, self);
    }
}
