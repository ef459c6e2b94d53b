using System.Numerics;
using Golazo.Engine;
using Golazo.Services;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>
/// Keeps one row of the settings page showing its setting's current value: the slider's handle, the switch's knob
/// and colour, the chooser's choice, and the row lit while the keyboard or the pad works on it. It reads the value
/// each frame, so a change made elsewhere (F11, the main menu's language button) shows at once.
/// </summary>
public sealed class SettingsRowView : Behaviour
{
    private static readonly Color SwitchOff = new(1f, 1f, 1f, 0.22f);
    private static readonly Color Lit = ScreenArt.Gold.WithAlpha(0.28f);

    public SettingsRow? Row;
    /// <summary>The page, its row's place in it and the row's background, lit while the row has the focus.</summary>
    public SettingsMenu? Page;
    public int Index;
    public Image? Strip;
    public Color StripColour;
    public Slider? Slider;
    /// <summary>The switch's track and its knob.</summary>
    public Image? Track;
    public RectTransform? Knob;
    /// <summary>How far the knob sits from the track's left end when the switch is off, and when it is on.</summary>
    public Vector2 KnobOffOn;
    /// <summary>The text showing the value's name (on or off, or the choice).</summary>
    public LocalizedText? ValueName;

    private int shown = -1;

    protected internal override void Update()
    {
        if (Strip is not null && Page is not null)
            Strip.color = Page.Focused == Index ? Lit : StripColour;
        if (Row is null || Row.Kind == SettingsRowKind.Button)
            return;
        var value = SettingsMenu.ValueOf(Row);
        if (value == shown)
            return;
        shown = value;
        Slider?.SetValueWithoutNotify(value / (float)SettingsRow.SliderSteps);
        if (Track is not null)
            Track.color = value == 1 ? ScreenArt.Grass : SwitchOff;
        if (Knob is not null)
            Knob.anchoredPosition = new Vector2(value == 1 ? KnobOffOn.Y : KnobOffOn.X, 0f);
        if (ValueName is not null && value < Row.Choices.Length)
        {
            ValueName.textId = Row.Choices[value];
            ValueName.ChangedLanguage(Localization.CurrentLanguage);
        }
    }
}
