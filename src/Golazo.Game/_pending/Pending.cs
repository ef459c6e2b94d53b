// TEMPORARY: faces of classes other engineers are building; deleted before merging.
#pragma warning disable
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Data
{
    public sealed class BallData { public string? Name; public Template? ObjPrefab; }
    public sealed class CourtData { public string? Name; public string SceneName = ""; }
    public sealed class FloorData { public string? Name; }
    public sealed class CheatData { public string? Name; }
    public sealed class PlayerData { public string? PlayerName; }
    public sealed class TeamData { public string? Name; public PlayerData[]? Players; }
    public sealed class GlobalContent : Behaviour
    {
        public Template? BallGoalParticle;
        /// <summary>
        /// The arrays start empty rather than null, so code that takes a length minus one gets -1
        /// before a catalogue is filled.
        /// </summary>
        public BallData[] Balls = [];
        public TeamData[] Teams = [];
        public TeamData[] VeloranCupTeams = [];
        public CourtData[] Courts = [];
        public FloorData[] Floors = [];
        public CheatData[] Cheats = [];
        /// <summary>
        /// Holds the catalogue reference as a service of the current Runtime instead of in a static
        /// field, so what MainGlobalContent returns depends on which runtime is current.
        /// </summary>
        private sealed class I { public GlobalContent? v; }
        public static GlobalContent? MainGlobalContent { get => Runtime.Current.Service<I>().v; set => Runtime.Current.Service<I>().v = value; }
        /// <summary>
        /// The last instance to wake replaces the one before it; until one has woken,
        /// MainGlobalContent is null.
        /// </summary>
        protected internal override void Awake() => MainGlobalContent = this;
    }
}
namespace Golazo.Services
{
    public sealed class SoundGallery : Behaviour
    {
        /// <summary>
        /// Only logs the name, so a caller needs no SoundGallery instance in the scene.
        /// </summary>
        public static void PlaySound(string sound) => Debug.Log("sound " + sound);
    }
}
