using System.Numerics;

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
    // The transform's position (x, y, z) and the radius as set (w), for the game's own tests of who stands near whom.
    private Vector4[] places = new Vector4[32];

    /// <summary>Centre (x, y, z) and radius (w) of the world's controller <paramref name="i"/>, as its transform has it now.</summary>
    public Vector4 this[int i]
    {
        get
        {
            var spot = spots[i];
            return float.IsNaN(spot.X) ? Read(controllers[i]) : spot;
        }
    }

    /// <summary>Position (x, y, z) and unscaled radius (w) of the world's controller <paramref name="i"/>, as its transform has it now.</summary>
    public Vector4 PlaceOf(int i)
    {
        var place = places[i];
        return float.IsNaN(place.X) ? new Vector4(controllers[i].transform.position, controllers[i].radius) : place;
    }

    public int Count => controllers.Count;

    /// <summary>The world's controller <paramref name="i"/>.</summary>
    public CharacterController ControllerAt(int i) => controllers[i];

    /// <summary>Numbers the controllers again after one joined or left the world or changed its shape.</summary>
    public void Renumber(CharacterController? left = null)
    {
        if (left is not null)
            left.transform.spots = null;
        if (spots.Length < controllers.Count)
        {
            Array.Resize(ref spots, Math.Max(controllers.Count, 2 * spots.Length));
            Array.Resize(ref places, spots.Length);
        }
        foreach (var controller in controllers)
            controller.transform.spots = null;
        for (var i = 0; i < controllers.Count; i++)
        {
            var t = controllers[i].transform;
            if (t.spots is not null)
            {
                spots[i] = new Vector4(float.NaN);
                places[i] = new Vector4(float.NaN);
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
            places[t.spotIndex] = new Vector4(float.NaN);
            return;
        }
        var position = t.RawLocalPosition;
        spots[t.spotIndex] = new Vector4(position + controller.scaledCenter, controller.scaledRadius);
        places[t.spotIndex] = new Vector4(position, controller.radius);
    }

    private static Vector4 Read(CharacterController controller) =>
        new(controller.transform.position + controller.scaledCenter, controller.scaledRadius);
}
