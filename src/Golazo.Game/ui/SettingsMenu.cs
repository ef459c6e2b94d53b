using Golazo.Data;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// The settings page, from the main menu and the pause menu: master, effects and crowd volume. A slider's
/// change is heard at once; the settings are saved when the page closes.
/// </summary>
public sealed class SettingsMenu : Menu
{
    public const string Name = "SettingsMenu";

    public Slider? MasterSlider;
    public Slider? EffectsSlider;
    public Slider? CrowdSlider;

    protected internal override void Start()
    {
        if (StorageData.MainStorageData is not { } data)
            return;
        MasterSlider?.SetValueWithoutNotify(StorageData.Loudness(data.MasterVolumeDown));
        EffectsSlider?.SetValueWithoutNotify(StorageData.Loudness(data.EffectsVolumeDown));
        CrowdSlider?.SetValueWithoutNotify(StorageData.Loudness(data.CrowdVolumeDown));
    }

    public void MasterChanged() => Change((d, down) => d.MasterVolumeDown = down, MasterSlider);

    public void EffectsChanged() => Change((d, down) => d.EffectsVolumeDown = down, EffectsSlider);

    public void CrowdChanged() => Change((d, down) => d.CrowdVolumeDown = down, CrowdSlider);

    private static void Change(Action<StorageData, int> set, Slider? slider)
    {
        if (StorageData.MainStorageData is not { } data || slider is null)
            return;
        set(data, StorageData.TurnedDown(slider.value));
        data.ApplySettings();
    }

    /// <summary>Opens the page over whatever screen is up.</summary>
    public static void Open()
    {
        SoundGallery.PlaySound("Button1");
        MenuControl.GeneralMenuControl?.ShowMenu(Name);
    }

    public void Back()
    {
        SoundGallery.PlaySound("Button1");
        StorageData.MainStorageData?.SaveStoreData();
        Close();
    }
}
