using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

/// <summary>
/// One of the two teams of a match: builds its eleven footballers, lines them up, keeps score and
/// the attacking flag, and decides who the human controls.
/// </summary>
public sealed partial class TeamControl : Behaviour
{
    public const int TeamSize = 11;

    /// <summary>Who steers the team; given to the footballer in control.</summary>
    public ControlTypes ControlType;
    /// <summary>Which input the human uses.</summary>
    public ControlInputTypes InputType;
    /// <summary>How well the computer plays the team's footballers it steers.</summary>
    public Difficulty Difficulty;
    /// <summary>Footballers of the team: 11 once built.</summary>
    public int PlayerCount = 1;
    /// <summary>The footballers; index 0 is the goalkeeper.</summary>
    public Player[] Players = new Player[1];
    /// <summary>Index of the footballer the team's control type steers.</summary>
    public int InControlPlayer;
    public Player? LastBallPlayer;
    public int[] PlayerIDs = new int[TeamSize];
    public int Score;
    /// <summary>The team is in possession or about to restart.</summary>
    public bool Attack;
    /// <summary>Unit vector along x towards the goal the team attacks.</summary>
    public Vector3 AttackDirection = Vectors.Right;
    public TeamControl? OtherTeam;
    /// <summary>Point the goalkeeper guards, 4 m in front of the own goal.</summary>
    public Vector3 KeeperCenterPos;
    /// <summary>Centre of the team's own goal line.</summary>
    public Vector3 GoalCenter;
    public TeamData? MyTeamData;
    /// <summary>The two outfield footballers nearest the ball's landing point, nearest first.</summary>
    public Player?[] ClosestPlayersToBall = new Player?[2];
    private int formation;
    // The formation's places and roles, filled again at every set-up.
    private readonly Vector3[] positions = new Vector3[TeamSize];
    private readonly PlayerRoles[] roles = new PlayerRoles[TeamSize];

    /// <summary>
    /// Builds the footballers of both teams at the match start, one of each team in turn. The engine updates
    /// objects in the order they were made, and what a footballer does in a frame (a step, a tackle, a pick-up)
    /// is seen by everybody after him in that frame. Built team by team, every footballer of the second team
    /// would see the first team's whole frame before acting, and would win its duels far more often. In turn,
    /// between two opponents of different numbers the lower number acts first, whichever team he plays for.
    /// </summary>
    public static void BuildBoth(TeamControl first, TeamControl second)
    {
        first.ChooseFormation();
        second.ChooseFormation();
        for (var i = 0; i < TeamSize; i++)
        {
            first.Build(i);
            second.Build(i);
        }
    }

    /// <summary>
    /// Positions the team for one half. <paramref name="dir"/> is -1 for the side whose own goal is at
    /// negative x, +1 for the other.
    /// </summary>
    public void SetupPlayers(int dir)
    {
        var fieldSize = Court.MainCourt!.FieldSize;
        AttackDirection = new Vector3(-dir, 0f, 0f);
        GoalCenter = new Vector3(dir * fieldSize.X, 0f, 0f);
        FillFormation(formation, positions, roles);
        for (var i = 0; i < TeamSize; i++)
            PlaceAtHome(Players[i], positions[i].Y);
        LastBallPlayer = Players[0];
        for (var i = 0; i < TeamSize; i++)
            Players[i].transform.position = new Vector3(dir * 24f - 2f * i * dir, 0f, 5f - fieldSize.Z);
    }

    // Chosen once, so the second half keeps the first half's formation: a new one would give two
    // footballers of different roles the same home.
    private void ChooseFormation()
    {
        PlayerCount = TeamSize;
        Players = new Player[TeamSize];
        for (var i = 0; i < TeamSize; i++)
            PlayerIDs[i] = i;
        var game = GameControl.GeneralGameControl;
        formation = game is not null && game.PlayerTeam == this
            ? StorageData.MainStorageData!.PlayerTeamFormation
            : Engine.Random.Range(0, Formations.Count);
        FillFormation(formation, positions, roles);
    }

    private void Build(int number) => Players[number] = CreatePlayer(number, roles[number]);

    private Player CreatePlayer(int number, PlayerRoles role)
    {
        var player = PlayerCreator.GeneralCreator!.CreatePlayer(MyTeamData!, number);
        player.PlayerTeam = this;
        player.PlayerNumber = number;
        player.PlayerRole = role;
        return player;
    }

    private void PlaceAtHome(Player player, float across)
    {
        player.transform.rotation = Rotations.LookRotation(AttackDirection, Vectors.Up);
        var court = Court.MainCourt!;
        var s = AttackDirection.X;
        var (defend, attack) = player.PlayerRole switch
        {
            PlayerRoles.GoalKeeper => (court.GetPos(new Vector2(-0.94f, across)), court.GetPos(new Vector2(-0.9f, across))),
            PlayerRoles.Attacker => (court.GetPos(new Vector2(-0.2f, across)), court.GetPos(new Vector2(0.8f, across))),
            PlayerRoles.Defender => (court.GetPos(new Vector2(-0.8f, 0.6f * across)), court.GetPos(new Vector2(0.1f, across))),
            _ => (court.GetPos(new Vector2(-0.5f, across)), court.GetPos(new Vector2(0.5f, across))),
        };
        player.DefendPosition = defend * s;
        player.AttackPosition = attack * s;
        if (player.PlayerRole == PlayerRoles.GoalKeeper)
            KeeperCenterPos = GoalCenter + 4f * AttackDirection;
        player.transform.position = player.DefendPosition;
        player.StartState(PlayerStates.Idle);
    }

    /// <summary>
    /// The positions (x along the pitch from the own goal, y across) and roles of formation 0 to 3;
    /// any other number fills only the goalkeeper's slot.
    /// </summary>
    public static void CreateFormation(int FormNum, out Vector3[] PosArray, out PlayerRoles[] RoleArray)
    {
        PosArray = new Vector3[TeamSize];
        RoleArray = new PlayerRoles[TeamSize];
        FillFormation(FormNum, PosArray, RoleArray);
    }

    /// <summary>Writes formation <paramref name="FormNum"/> into arrays of <see cref="TeamSize"/> places, as <see cref="CreateFormation"/> makes it.</summary>
    public static void FillFormation(int FormNum, Vector3[] PosArray, PlayerRoles[] RoleArray)
    {
        Array.Clear(PosArray);
        Array.Clear(RoleArray);
        PosArray[0] = new Vector3(-0.8f, 0f, 0f);
        if (FormNum < 0 || FormNum >= Formations.Count)
            return;
        var slots = Formations.Slots[FormNum];
        for (var i = 1; i < TeamSize; i++)
        {
            PosArray[i] = new Vector3(slots[i].X, slots[i].Y, 0f);
            RoleArray[i] = slots[i].Role;
        }
    }

    /// <summary>Whether the footballer plays for this team.</summary>
    public bool OwnPlayer(Player player) => player.PlayerTeam == this;

    /// <summary>Gives the team's control type to one footballer; every other one is steered by the AI.</summary>
    public void SetControlForPlayer(Player p)
    {
        for (var i = 0; i < PlayerCount; i++)
        {
            if (Players[i] == p)
            {
                Players[i].ControlType = ControlType;
                InControlPlayer = i;
            }
            else
            {
                Players[i].ControlType = ControlTypes.AI;
            }
        }
    }

    /// <summary>Gives control to the outfield footballer nearest the ball, if one is within 200 m.</summary>
    public void SetControlForClosestPlayer()
    {
        var ball = Ball.MainBall;
        if (PlayerCount < 2 || ball is null)
            return;
        Player? closest = null;
        var best = 200f;
        for (var i = 1; i < PlayerCount; i++)
        {
            var d = Vector3.Distance(Players[i].transform.position, ball.transform.position);
            if (d < best)
            {
                best = d;
                closest = Players[i];
            }
        }
        if (closest is not null)
            SetControlForPlayer(closest);
    }

    /// <summary>Whether the footballer is on the match camera's screen.</summary>
    public bool PlayerInsideView(Player p)
    {
        var camera = CameraControl.MainCameraControl?.MyCamera;
        if (camera is null)
            return false;
        var s = camera.WorldToScreenPoint(p.transform.position);
        var x = s.X / Screen.width;
        var y = s.Y / Screen.height;
        return x >= 0f && x <= 1f && y >= 0f && y <= 1f;
    }

    protected internal override void Update()
    {
        if (PlayerCount < TeamSize || Ball.MainBall is not { } ball)
            return;
        FindClosestPlayersToBall(ball.LandPosition);
        if (ControlType != ControlTypes.Player)
            return;
        ReadHumanInput();
        if (Attack)
            GiveControlToBallOwner();
        var game = GameControl.GeneralGameControl;
        if (game is not null && game.GameState == GameStates.Play && ball.Owner is null
            && ClosestPlayersToBall[0] is { ControlType: ControlTypes.AI } nearest)
            SetControlForPlayer(nearest);
    }

    // Ties keep the earlier footballer; the goalkeeper is never in the list. Both places start empty,
    // so they always hold two different footballers.
    private void FindClosestPlayersToBall(Vector3 landPosition)
    {
        ClosestPlayersToBall[0] = ClosestPlayersToBall[1] = null;
        var d0 = float.PositiveInfinity;
        var d1 = float.PositiveInfinity;
        for (var i = 1; i < PlayerCount; i++)
        {
            var d = Vector3.Distance(Players[i].transform.position, landPosition);
            if (d < d0)
            {
                (ClosestPlayersToBall[1], d1) = (ClosestPlayersToBall[0], d0);
                (ClosestPlayersToBall[0], d0) = (Players[i], d);
            }
            else if (d < d1)
            {
                (ClosestPlayersToBall[1], d1) = (Players[i], d);
            }
        }
    }

    /// <summary>The human's team reads this frame's input, then asks <see cref="HumanControl"/> to switch.</summary>
    partial void ReadHumanInput();

    /// <summary>
    /// The human's switch button: while defending, control goes to the nearer of the two footballers
    /// nearest the ball that the human does not already steer.
    /// </summary>
    public void HumanControl(bool switchPressed)
    {
        if (Attack || !switchPressed)
            return;
        var next = Players[InControlPlayer] == ClosestPlayersToBall[0] ? ClosestPlayersToBall[1] : ClosestPlayersToBall[0];
        if (next is null)
            return;
        InControlPlayer = next.PlayerID;
        SetControlForPlayer(Players[next.PlayerID]);
    }

    private void GiveControlToBallOwner()
    {
        for (var i = 0; i < PlayerCount; i++)
        {
            if (Players[i].OwnBall && Players[i].ControlType == ControlTypes.AI)
            {
                SetControlForPlayer(Players[i]);
                return;
            }
        }
    }

    /// <summary>Team-mates run to the scorer, who celebrates.</summary>
    public void SetGoalCelebrate()
    {
        for (var i = 0; i < PlayerCount; i++)
            Players[i].AIControl.StartJob(Jobs.ChaseHero, 0f);
        if (LastBallPlayer is null)
            return;
        LastBallPlayer.AIControl.StartJob(Jobs.Idle, 0f);
        LastBallPlayer.StartState(PlayerStates.Celebrate);
    }

    public void SetPlayersSad()
    {
        for (var i = 0; i < PlayerCount; i++)
        {
            Players[i].AIControl.StartJob(Jobs.Idle, 0f);
            Players[i].StartState(PlayerStates.Sad);
        }
    }
}
