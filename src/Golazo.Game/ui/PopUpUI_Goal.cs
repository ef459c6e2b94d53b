namespace Golazo.UI;

/// <summary>
/// A pop-up after a goal or at half time that hides itself two seconds (of game time) after it shows, kept
/// for its next showing (<see cref="MenuControl.ShowAgain"/>).
/// </summary>
public sealed class PopUpUI_Goal : Menu
{
    public const float ShowSeconds = 2f;

    private Action? close;

    protected internal override void OnEnable() => Invoke(close ??= Func_Close, ShowSeconds);

    /// <summary>Shows the pop-up for its whole two seconds, also when it is still showing.</summary>
    public override void Show()
    {
        if (gameObject.activeSelf)
        {
            CancelInvoke(close);
            OnEnable();
        }
        base.Show();
    }

    public void Func_Close()
    {
        MenuControl.GeneralMenuControl?.OpenMenuList.Remove(gameObject.name);
        Disable();
    }
}
