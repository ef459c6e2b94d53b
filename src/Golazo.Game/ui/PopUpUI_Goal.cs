namespace Golazo.UI;

/// <summary>A pop-up after a goal or at half time that closes itself two seconds (of game time) after it opens.</summary>
public sealed class PopUpUI_Goal : Menu
{
    public const float ShowSeconds = 2f;

    protected internal override void Start() => Invoke(Func_Close, ShowSeconds);

    public void Func_Close() => Close();
}
