using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.UI;

namespace Golazo.Players;

/// <summary>
/// The on-screen stick and five buttons of the touch platform, one per match interface. The stick's knob
/// follows the finger up to <see cref="KnobLimit"/> interface units from the centre and glides back when
/// let go; buttons A and B are labelled for what they do now, in the interface language.
/// </summary>
public sealed class Joystick : Behaviour
{
    /// <summary>How far, in interface units, the knob moves from the centre of its base.</summary>
    public const float KnobLimit = 30f;

    private const float KnobReturn = 0.9f;

    private static readonly string[] AttackLabels = ["pass", "shoot"];
    private static readonly string[] AttackLabelsFa = ["ﺱﺎﭘ", "ﺕﻮﺷ"];
    private static readonly string[] DefendLabels = ["player", "tackle"];
    private static readonly string[] DefendLabelsFa = ["ﻦﮑﯾﺯﺎﺑ", "ﻞﮑﺗ"];

    /// <summary>The singleton; a later-created control replaces the earlier.</summary>
    public static Joystick? GeneralJoystick
    {
        get => Singleton<Joystick>.Current;
        set => Singleton<Joystick>.Current = value;
    }

    /// <summary>Offset of the touch from the stick's centre in interface units; zero while untouched.</summary>
    public Vector2 StickOffset;
    /// <summary>The stick's base: a touch area like the buttons.</summary>
    public JoystickButton? StickBack;
    /// <summary>The stick's knob, a child of the base.</summary>
    public RectTransform? Stick;
    public JoystickButton? ButtonA;
    public JoystickButton? ButtonB;
    public JoystickButton? ButtonC;
    public JoystickButton? ButtonD;
    public JoystickButton? ButtonE;
    /// <summary>Element 0 labels button A, element 1 button B.</summary>
    public Text?[] JoyButtonTexts = new Text?[2];

    /// <summary>Button 0 (A) to 4 (E); null for any other index or a button the control lacks.</summary>
    public JoystickButton? Button(int index) => index switch
    {
        0 => ButtonA,
        1 => ButtonB,
        2 => ButtonC,
        3 => ButtonD,
        4 => ButtonE,
        _ => null,
    };

    private Canvas? canvas;

    protected internal override void Awake() => GeneralJoystick = this;

    protected internal override void Start() => canvas = GetComponentInParent<Canvas>();

    // After the buttons' updates, so that the readers see this frame's stick in the next frame.
    protected internal override void LateUpdate()
    {
        UpdateLabels();
        UpdateStick();
    }

    private void UpdateLabels()
    {
        var game = GameControl.GeneralGameControl;
        if (game?.Team1 is not { } team1)
            return;
        var human = team1.ControlType == ControlTypes.AI ? game.Team2 : team1;
        var persian = string.Equals(Localization.CurrentLanguage, "FA", StringComparison.OrdinalIgnoreCase);
        var labels = human is { Attack: true }
            ? persian ? AttackLabelsFa : AttackLabels
            : persian ? DefendLabelsFa : DefendLabels;
        for (var i = 0; i < JoyButtonTexts.Length && i < labels.Length; i++)
        {
            if (JoyButtonTexts[i] is { } label)
                label.text = labels[i];
        }
    }

    private void UpdateStick()
    {
        if (StickBack is { Hold: true } back)
        {
            var offset = InterfaceOffset(back.HitPosition, back.transform.position);
            if (Stick is not null)
                Stick.anchoredPosition = offset.Length() > KnobLimit ? Vector2.Normalize(offset) * KnobLimit : offset;
            StickOffset = offset;
        }
        else
        {
            if (Stick is not null)
                Stick.anchoredPosition *= KnobReturn;
            StickOffset = Vector2.Zero;
        }
    }

    // The touch's offset from the base's centre as the interface camera sees it, in interface units.
    private Vector2 InterfaceOffset(Vector3 hit, Vector3 centre)
    {
        var camera = MenuControl.EventCamera;
        if (camera is null || canvas is null)
            return Vector2.Zero;
        var pixels = camera.WorldToScreenPoint(hit) - camera.WorldToScreenPoint(centre);
        var scale = canvas.scale;
        return new Vector2(pixels.X / scale.X, pixels.Y / scale.Y);
    }
}
