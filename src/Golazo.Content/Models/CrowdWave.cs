using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Content;

/// <summary>Sways the crowd: each group of spectators bobs on its own beat, and jumps after a goal.</summary>
internal sealed class CrowdWave : Behaviour
{
    private const int Beats = 6;

    public readonly List<Transform> groups = new();

    protected internal override void Update()
    {
        if (Runtime.Current.Unwatched)
            return;
        var t = Time.time;
        var cheering = GameControl.GeneralGameControl is { GameState: GameStates.Goal };
        var height = cheering ? 0.35f : 0.06f;
        var pace = cheering ? 2.5f : 1f;
        for (var i = 0; i < groups.Count; i++)
        {
            var beat = (2.2f + 0.37f * (i % Beats)) * pace;
            var lift = height * MathF.Max(0f, MathF.Sin(t * beat + i * 1.7f));
            groups[i].localPosition = new Vector3(0f, lift, 0f);
        }
    }
}
