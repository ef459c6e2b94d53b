using Golazo.Engine;

namespace Golazo.Data;

// The player's settings that live in the saved game.
public sealed partial class StorageData
{
    /// <summary>Steps of a volume: percent.</summary>
    public const int VolumeSteps = 100;

    /// <summary>How far the master volume is turned down, in percent, so that a first run's 0 plays at full volume.</summary>
    public int MasterVolumeDown;
    /// <summary>How far the effects (kicks, whistles, clicks) are turned down, in percent.</summary>
    public int EffectsVolumeDown;
    /// <summary>How far the crowd is turned down, in percent.</summary>
    public int CrowdVolumeDown;

    /// <summary>Hands the saved volumes to the runtime's mixer.</summary>
    public void ApplyVolumes()
    {
        var mixer = gameObject.runtime.Service<AudioMixer>();
        mixer.master = Loudness(MasterVolumeDown);
        mixer.effects = Loudness(EffectsVolumeDown);
        mixer.crowd = Loudness(CrowdVolumeDown);
    }

    /// <summary>A volume of 0 to 1 as the percentage it is turned down.</summary>
    public static int TurnedDown(float volume) => VolumeSteps - (int)MathF.Round(Mathf.Clamp01(volume) * VolumeSteps);

    public static float Loudness(int turnedDown) => 1f - turnedDown / (float)VolumeSteps;
}
