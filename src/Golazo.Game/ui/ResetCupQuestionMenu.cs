using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// Asked before a cup table's new-team button gives up the tournament in progress, which one stray click
/// would otherwise throw away: yes gives it up as the table's <see cref="CupTable.BtnResetCup"/> does; back,
/// Escape or a pad's B keep it.
/// </summary>
public sealed class ResetCupQuestionMenu : Menu
{
    public const string Name = "ResetCupQuestionMenu";

    /// <summary>The table whose tournament a yes gives up.</summary>
    public CupTable? Table;

    /// <summary>Lays the question over <paramref name="table"/>.</summary>
    public static void Ask(CupTable table)
    {
        SoundGallery.PlaySound(ClickSound);
        var question = (ResetCupQuestionMenu)MenuControl.GeneralMenuControl!.ShowMenu(Name);
        question.Table = table;
    }

    protected internal override Action EscapeAction => No;

    public void Yes()
    {
        Close();
        Table?.BtnResetCup();
    }

    public void No() => Close();
}
