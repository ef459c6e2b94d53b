namespace Golazo.UI;

/// <summary>How a row of the settings page is shown and changed.</summary>
public enum SettingsRowKind
{
    /// <summary>A value of 0 to 100, dragged.</summary>
    Slider,
    /// <summary>Off (0) or on (1), switched by a click.</summary>
    Switch,
    /// <summary>One of a few named choices, stepped through with left and right.</summary>
    Chooser,
    /// <summary>A button that does something (opens a page); it has no value.</summary>
    Button,
}
