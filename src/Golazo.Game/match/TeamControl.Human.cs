namespace Golazo.Match;

// The human's team reads its own input: the pause key, and button A or a pad shoulder to switch footballer.
public sealed partial class TeamControl
{
    /// <summary>The team's reader of the human's input.</summary>
    public readonly Players.InputControl inputControl = new();

    partial void ReadHumanInput()
    {
        inputControl.UpdateControl(InputType);
        var game = GameControl.GeneralGameControl;
        if (game is null)
            return;
        if (inputControl.PausePressed)
            game.TogglePause();
        if (!game.Pause)
            HumanControl(inputControl.ButtonPressed[0] || inputControl.SwitchPressed);
    }
}
