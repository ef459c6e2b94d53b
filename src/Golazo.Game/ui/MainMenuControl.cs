using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.UI;

/// <summary>
/// The main-menu scene's backdrop: the camera points, the places of the display footballers of the two
/// chosen teams, the footballers themselves and the camera's glide. Its fields are the backdrop's content;
/// it does nothing by itself each frame.
/// </summary>
public sealed class MainMenuControl : Behaviour
{
    /// <summary>Display footballers per team: <see cref="Players"/>[0..2] wear team 1's kit, [3..5] team 2's.</summary>
    public const int TeamPlayers = 3;

    public int MenuNum;
    /// <summary>Points the backdrop camera glides between.</summary>
    public GameObject[] CameraPoints = [];
    /// <summary>Places of the display footballers, one per entry of <see cref="Players"/>.</summary>
    public GameObject[] PlayerPoints = [];
    public GameObject[] Team1PlayerPoints = [];
    public GameObject[] Team2PlayerPoints = [];
    public int Team1Num;
    public int Team2Num = 1;
    /// <summary>The seven display footballers.</summary>
    public Player?[] Players = new Player?[7];
    public CameraLerpMove? CameraLerp;
    /// <summary>The scene's screen templates.</summary>
    public Template[] Menus = [];
    public GUISkin? skin;
    public Texture2D? Coin;
    public Texture2D? SimpleSquare;

    /// <summary>The backdrop of the current main-menu scene; a later-created one replaces the earlier.</summary>
    public static MainMenuControl? MenuControl
    {
        get => Singleton<MainMenuControl>.Current;
        set => Singleton<MainMenuControl>.Current = value;
    }

    protected internal override void Awake() => MenuControl = this;

    /// <summary>
    /// Re-dresses one team's three display footballers (team 1: <see cref="Players"/>[0..2], any other
    /// value: [3..5]) as footballers 0, 1 and 2 of catalogue team <paramref name="num"/>: the names of
    /// its first three footballers and its outfield kit.
    /// </summary>
    public void ChangePlayer(int team, int num)
    {
        var first = team == 1 ? 0 : TeamPlayers;
        for (var i = 0; i < TeamPlayers; i++)
        {
            if (Players[first + i] is not { } player || !player)
                continue;
            PlayerCreator.GeneralCreator!.ChangePlayer(player, num, i);
            PlayerCreator.DressPlayer(player, GlobalContent.MainGlobalContent!.Teams[num], goalkeeper: false);
        }
    }
}
