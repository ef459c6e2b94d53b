using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

// What the ball needs to know of the match around it.
public sealed partial class Ball
{
    private static bool InPlay => GameControl.GeneralGameControl is { } game && game.GameState == GameStates.Play;

    private static void RecordTeamTouch(Player player)
    {
        if (player.PlayerTeam)
            player.PlayerTeam!.LastBallPlayer = player;
    }

    private GameObject? Marker() => GameControl.GeneralGameControl?.LandPoint;
}
