/*
 * Lays the teams out afresh on each OnGUI call, in units of a 1280 by 720 page scaled to the
 * screen. OnGUI first resizes the shared text styles, then draws the backdrop, the title and two
 * sections from top to bottom. Section hands each team to Cell and returns the y below its last
 * row, which is where the next section starts.
 */
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Draws every team of the catalogue, world teams first and then the Veloran Cup, each as its framed
/// flag with its English name and its Persian name beneath.
/// </summary>
public sealed class CataloguePage : Behaviour
{
    private const int Columns = 8;
    private const float ReferenceWidth = 1280f;
    private const float ReferenceHeight = 720f;

    private static readonly Color Backdrop = Color.FromHex("#0E1A33");
    private static readonly Color Panel = new(1f, 1f, 1f, 0.07f);
    private static readonly Color Gold = Color.FromHex("#F2C14E");

    private readonly GUIStyle title = new() { fontSize = 26, alignment = TextAnchor.MiddleCenter };
    private readonly GUIStyle section = new() { fontSize = 18, alignment = TextAnchor.MiddleLeft };
    private readonly GUIStyle sectionFarsi = new() { fontSize = 19, alignment = TextAnchor.MiddleRight };
    private readonly GUIStyle english = new() { fontSize = 14, alignment = TextAnchor.MiddleCenter };
    private readonly GUIStyle farsi = new() { fontSize = 16, alignment = TextAnchor.MiddleCenter };

    /// <summary>The teams of the friendly matches and the world cup.</summary>
    public TeamData[] Teams = [];

    /// <summary>The teams of the continental cup.</summary>
    public TeamData[] VeloranCupTeams = [];

    /// <summary>Table key of the page's title, shown in the current language.</summary>
    public string TitleTextId = "Catalogue";
    public string WorldHeading = "World Cup";
    public string WorldHeadingFarsi = "";
    public string VeloranHeading = "Veloran Cup";
    public string VeloranHeadingFarsi = "";

    protected internal override void OnGUI()
    {
        // The smaller ratio keeps the full page width on the screen: 1600 by 720 gives min(1.25,
        // 1) = 1, and left becomes 160 to centre the page. Spare height is left at the bottom,
        // since y counts from 0.
        var scale = MathF.Min(Screen.width / ReferenceWidth, Screen.height / ReferenceHeight);
        Scale(scale);
        GUI.Box(new Rect(0, 0, Screen.width, Screen.height), Backdrop);
        var left = (Screen.width - ReferenceWidth * scale) / 2f;
        var width = ReferenceWidth * scale;
        title.normal.textColor = Gold;
        GUI.Label(new Rect(left, 0, width, 40 * scale), Localization.GetText(TitleTextId), title);
        var y = 40 * scale;
        y = Section(Teams, WorldHeading, WorldHeadingFarsi, left, width, y, scale);
        Section(VeloranCupTeams, VeloranHeading, VeloranHeadingFarsi, left, width, y, scale);
    }

    /// <summary>
    /// Nothing scrolls: the title, both headings and seven rows in all take 40 + 2 * 26 + 7 * 88 =
    /// 708 of the 720 units.
    /// </summary>
    private float Section(TeamData[] teams, string heading, string headingFarsi, float left, float width, float y, float scale)
    {
        // Both headings share this rectangle; their styles align them to opposite ends.
        var headingRect = new Rect(left + 12 * scale, y, width - 24 * scale, 26 * scale);
        GUI.Label(headingRect, heading, section);
        GUI.Label(headingRect, headingFarsi, sectionFarsi);
        y += 26 * scale;
        var cellWidth = width / Columns;
        var cellHeight = 88 * scale;
        for (var i = 0; i < teams.Length; i++)
        {
            // Rows fill from the left: i = 10 lands in column 2 of row 1, counted from 0. The row
            // relies on integer division.
            var x = left + i % Columns * cellWidth;
            var top = y + i / Columns * cellHeight;
            Cell(teams[i], new Rect(x, top, cellWidth, cellHeight), scale);
        }
        // Rounds the row count up: 8 teams take one row, 9 take two, and an empty list takes none,
        // leaving just the heading.
        return y + (teams.Length + Columns - 1) / Columns * cellHeight;
    }

    private void Cell(TeamData team, Rect cell, float scale)
    {
        GUI.Box(new Rect(cell.x + 3 * scale, cell.y + 2 * scale, cell.width - 6 * scale, cell.height - 4 * scale), Panel, 6 * scale);
        var flag = new Rect(cell.x + (cell.width - 60 * scale) / 2f, cell.y + 6 * scale, 60 * scale, 40 * scale);
        // Drawn before the flag and 2 units larger on each side, so its edge stays visible as a
        // white frame.
        GUI.Box(new Rect(flag.x - 2 * scale, flag.y - 2 * scale, flag.width + 4 * scale, flag.height + 4 * scale), Color.white, 2 * scale);
        GUI.DrawTexture(flag, team.FlagImage);
        GUI.Label(new Rect(cell.x, cell.y + 47 * scale, cell.width, 18 * scale), team.Name, english);
        GUI.Label(new Rect(cell.x, cell.y + 65 * scale, cell.width, 20 * scale), team.FarsiName, farsi);
    }

    private void Scale(float scale)
    {
        // Sizes are worked out from fixed bases, not from the current fontSize, so repeated calls
        // do not compound. They replace the sizes set in the field initialisers before anything is
        // drawn.
        title.fontSize = (int)MathF.Round(26 * scale);
        section.fontSize = (int)MathF.Round(18 * scale);
        sectionFarsi.fontSize = (int)MathF.Round(19 * scale);
        english.fontSize = (int)MathF.Round(14 * scale);
        farsi.fontSize = (int)MathF.Round(16 * scale);
    }
}
