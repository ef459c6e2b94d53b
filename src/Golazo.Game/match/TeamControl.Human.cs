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
        if (game.Pause)
            return;
        KeepSomeoneUnderControl(game.GameState);
        HumanControl(inputControl.ButtonPressed[0] || inputControl.SwitchPressed);
    }

    // Control otherwise comes only with the ball or a kick, so at the other team's kick-off or restart the
    // human would steer nobody until its first kick. Not during the walk-on, which the AI runs.
    private void KeepSomeoneUnderControl(GameStates state)
    {
        if (state is not (GameStates.ReadyToStart or GameStates.Play or GameStates.OutThrow or GameStates.GoalKick
            or GameStates.CornerKick))
            return;
        if (InControlPlayer < 0 || InControlPlayer >= PlayerCount || Players[InControlPlayer].ControlType != ControlType)
            SetControlForClosestPlayer();
    }
}
