using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

// What the ball needs to know of the match around it.
public sealed partial class Ball
{
    private static bool InPlay => true;

    private static void RecordTeamTouch(Player player)
    {
    }

    private GameObject? Marker()
    {
        if (!marker)
            marker = FindObjectOfType<LandPoint>()?.gameObject;
        return marker;
    }
}
