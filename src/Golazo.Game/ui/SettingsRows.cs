using Golazo.Data;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// The rows of the settings page, in reading order: the first half fills the first column, the rest the second.
/// A new setting is one entry here; the page builds its widgets from this table.
/// </summary>
public static class SettingsRows
{
    private const string English = "EN";

    /// <summary>How well the computer plays the human's opponents, easiest first; the match options offer it too.</summary>
    public static SettingsRow Difficulty { get; } = SettingsRow.Chooser("Difficulty", ["DifficultyEasy", "DifficultyNormal", "DifficultyHard"],
        d => d.Difficulty - Players.Difficulty.Easy, (d, v) => d.Difficulty = Players.Difficulty.Easy + v);

    public static readonly SettingsRow[] All =
    [
        SettingsRow.Slider("MasterVolume", d => Percent(d.MasterVolumeDown), (d, v) => d.MasterVolumeDown = SettingsRow.SliderSteps - v),
        SettingsRow.Slider("EffectsVolume", d => Percent(d.EffectsVolumeDown), (d, v) => d.EffectsVolumeDown = SettingsRow.SliderSteps - v),
        SettingsRow.Slider("CrowdVolume", d => Percent(d.CrowdVolumeDown), (d, v) => d.CrowdVolumeDown = SettingsRow.SliderSteps - v),
        SettingsRow.Switch("FullScreen", d => d.FullScreen, (d, v) => d.FullScreen = v),
        SettingsRow.Chooser("RenderScale", ["RenderScaleFull", "RenderScale75", "RenderScale50"], d => d.RenderScale, (d, v) => d.RenderScale = v),
        SettingsRow.Chooser("Language", ["LanguageEnglish", "LanguagePersian"], _ => MatchScreens.InPersian ? 1 : 0,
            (_, v) => Localization.SetLanguage(v == 1 ? MatchScreens.Persian : English)),
        SettingsRow.Chooser("PlayWith", ["PlayKeyboard", "PlayTouch"], d => d.PlayingPlatform == PlatformKind.Touch ? 1 : 0,
            (d, v) => d.ChoosePlatform(v == 1 ? PlatformKind.Touch : PlatformKind.Desktop)),
        Difficulty,
        SettingsRow.Button("Controls", () => MenuControl.GeneralMenuControl?.ShowMenu(ControlsMenu.Name)),
    ];

    private static int Percent(int turnedDown) => SettingsRow.SliderSteps - turnedDown;
}
