using System.Numerics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

/// <summary>One footballer of the real template on a floor, started, in a headless host, its AI idle.</summary>
internal sealed class FootballerScene : IDisposable
{
    public FootballerScene(float frameTime = 1f / 60f, PlayerRoles role = PlayerRoles.Attacker)
    {
        Host = new HeadlessHost(new HostOptions { FrameTime = frameTime }, r => r.Scenes.Register("Footballer", () =>
        {
            var floor = new GameObject("Floor");
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
            FootballerModel.Build().GetComponent<Player>()!.PlayerRole = role;
        }));
        Host.LoadScene("Footballer");
        Host.RunFrame();
        Player = Host.Find<Player>()!;
        Player.AIControl.StartJob(Jobs.Idle, 0f); // the test drives it, not the AI
    }

    public HeadlessHost Host { get; }
    public Player Player { get; }
    public Animation Anim => Player.GetComponent<Animation>()!;

    /// <summary>Runs frames with the given commands set before each, as a controller would.</summary>
    public void Drive(int frames, Vector3 direction, params PlayerCommandes[] commands)
    {
        for (var i = 0; i < frames; i++)
        {
            Player.MoveDirection = direction;
            foreach (var c in commands)
                Player.Commandes[(int)c] = true;
            Host.RunFrame();
        }
    }

    /// <summary>Frames until the footballer leaves <paramref name="state"/>, at most <paramref name="limit"/>.</summary>
    public int FramesIn(PlayerStates state, int limit = 600)
    {
        var frames = 0;
        while (Player.PlayerState == state && frames < limit)
        {
            Host.RunFrame();
            frames++;
        }
        return frames;
    }

    public void Dispose() => Host.Dispose();
}
