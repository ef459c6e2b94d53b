/*
 * Generates the surroundings of a pitch centred on the origin, taking the field's X and Z as
 * half-extents. Build places boards, stands and crowd, optional roof and towers, then the outer
 * walls. Helpers describe geometry in a side's local frame, Place turns it into a world matrix,
 * and Merged bakes the collected pieces into one object per material. A single random state runs
 * through the stands in order, so the same style produces the same row choices each time.
 */
using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// The stadium around a pitch: advertising boards, stands in tiers with a swaying crowd, an optional
/// roof, floodlights, and the invisible walls that keep the ball inside.
/// </summary>
internal static class StadiumModel
{
    private const float BoardGap = 4f;
    // The boards along the touchlines stand this much nearer their lines than those behind the goals.
    private const float TouchlineBoardsNearer = 1f;
    /// <summary>
    /// BoardWallsOuter adds this thickness to the board distance, giving 4.2 beyond the goal lines
    /// and 3.2 beyond the touchlines. It has to agree with the wall placement in Boards.
    /// </summary>
    private const float BoardWallThickness = 0.2f;

    /// <summary>The height of the walls behind the boards, which keep the ball inside.</summary>
    public const float BoardWallHeight = 1f;

    /// <summary>How far the outer faces of the boards' walls stand beyond the goal lines and beyond the touchlines.</summary>
    public static (float BeyondGoalLine, float BeyondTouchline) BoardWallsOuter =>
        (BoardGap + BoardWallThickness, BoardGap - TouchlineBoardsNearer + BoardWallThickness);
    /// <summary>
    /// Measured from the field's lines to the stand fronts. It has to stay larger than BoardGap
    /// plus the wall thickness, or the boards would run into the stands.
    /// </summary>
    private const float StandGap = 7f;
    private const float RowDepth = 0.85f;
    private const float RowRise = 0.5f;
    private const int RowsPerTier = 9;
    private static readonly Color Concrete = Color.FromHex("#5C6370");
    private static readonly Color Shade = Color.FromHex("#2B303B");
    private static readonly Color Lamp = new(1f, 0.97f, 0.86f);
    private static readonly Mesh Unit = MeshBuilder.Box(Vector3.One, "UnitBox");
    private static readonly Mesh UnitQuad = MeshBuilder.Quad(1f, 1f, "UnitQuad");

    public static void Build(CourtStyle style)
    {
        var field = style.FieldSize;
        Boards(field, style.Boards);
        var sides = Sides(field);
        var stands = new List<MeshPiece>();
        var wave = new GameObject("Crowd").AddComponent<CrowdWave>();
        // The starting state must not be zero, because the xorshift in Next would then return zero
        // forever.
        var seed = 17u;
        var crowdLook = new Material("Crowd", Color.white) { mainTexture = CrowdTexture.Paint(style.Seats, seed), cutout = true };
        foreach (var side in sides)
        {
            // Each side collects its own rows, which are handed to the one shared wave only after
            // Stand has filled them.
            var crowd = new CrowdSections();
            Stand(stands, crowd, side, style, ref seed);
            crowd.AddTo(wave, crowdLook, side.length);
        }
        Merged("Stands", stands, new Material("Stands", Color.white));
        if (style.Roof)
            Roof(sides, style);
        if (style.Towers)
            Towers(field);
        Walls(field);
    }

    /// <summary>A stand's front edge: its centre, length and the yaw that turns −z (the way quads face) to the pitch.</summary>
    private readonly record struct Side(Vector3 front, float length, float yaw, Vector3 outward);

    /// <summary>
    /// Each yaw turns local +z to the side's outward direction, so positive local depth means away
    /// from the pitch on all four sides. The yaw and outward values must be changed together.
    /// </summary>
    private static Side[] Sides(Vector3 field)
    {
        var x = field.X + StandGap;
        var z = field.Z + StandGap;
        return
        [
            new(new Vector3(0f, 0f, z), 2f * x, 0f, Vectors.Forward),
            new(new Vector3(0f, 0f, -z), 2f * x, 180f, Vectors.Back),
            new(new Vector3(x, 0f, 0f), 2f * z, 90f, Vectors.Right),
            new(new Vector3(-x, 0f, 0f), 2f * z, -90f, Vectors.Left),
        ];
    }

    /// <summary>
    /// Row-vector order matters here: scale first so that the offset is not stretched, then the
    /// offset in the side's frame (x along it, y up, z outward), then the turn, then the move to
    /// the front edge.
    /// </summary>
    private static Matrix4x4 Place(Vector3 size, Side side, Vector3 local) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(local) * Matrix4x4.CreateRotationY(side.yaw * Mathf.Deg2Rad) * Matrix4x4.CreateTranslation(side.front);

    // Rows climb away from the pitch; a second tier sits back above a shaded concourse.
    private static void Stand(List<MeshPiece> stands, CrowdSections crowd, Side side, CourtStyle style, ref uint seed)
    {
        // One tier gives 9 rows. Two give 19, since row index 9 becomes the concourse and holds no
        // spectators.
        var rows = RowsPerTier * style.Tiers + (style.Tiers > 1 ? 1 : 0);
        for (var r = 0; r < rows; r++)
        {
            var concourse = style.Tiers > 1 && r == RowsPerTier;
            var depth = r * RowDepth + RowDepth * 0.5f;
            // Steps rise from 1.7 at row 0 to 5.7 at row 8. The concourse is at 6.2, and the extra
            // 1.2 lifts row 10 to 7.9.
            var top = 1.2f + (r + 1) * RowRise + (r > RowsPerTier ? 1.2f : 0f);
            var colour = concourse ? Shade : Color.Lerp(style.Seats, Concrete, r % 2 * 0.25f);
            // Each step is a solid box from the ground to its top. It gains as much length at each
            // end as it lies back from the front, so the rows of neighbouring stands meet at the
            // corners.
            stands.Add(new MeshPiece(Unit, Place(new Vector3(side.length + 2f * depth, top, RowDepth), side, new Vector3(0f, top * 0.5f, depth)), colour));
            if (!concourse)
                Spectators(crowd, side, side.length + 2f * depth, top, depth, ref seed);
        }
        // Half the 0.6 thickness is added so that the back wall starts right where the last step
        // ends.
        var back = rows * RowDepth + 0.3f;
        var height = 1.2f + rows * RowRise + 3f;
        stands.Add(new MeshPiece(Unit, Place(new Vector3(side.length + 2f * back, height, 0.6f), side, new Vector3(0f, height * 0.5f, back)), Shade));
        stands.Add(new MeshPiece(Unit, Place(new Vector3(side.length, 1.2f, 0.3f), side, new Vector3(0f, 0.6f, -0.15f)), Concrete));
    }

    // A row of seated spectators: the card stands just behind the middle of the step, from the seat up
    // to head height, and shows one strip of the painted crowd from a random start.
    private static void Spectators(CrowdSections crowd, Side side, float length, float seatTop, float depth, ref uint seed)
    {
        var roll = Next(ref seed);
        // The strip comes from the whole roll and the start from the bits above the lowest eight,
        // so one draw serves both. The start falls between 0 and 0.999.
        var strip = (int)(roll % CrowdTexture.Strips);
        var start = (roll >> 8) % 1000 / 1000f;
        // The matrix carries only the side's turn and position; length, heights and depth are
        // passed separately.
        crowd.Add(new CrowdSections.Row(Place(Vector3.One, side, Vector3.Zero), length, seatTop + 0.05f, seatTop + 0.95f, depth - 0.1f, strip, start));
    }

    private static uint Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    // Boards stand a few metres outside the lines, in blocks of the court's colours with a lit strip.
    private static void Boards(Vector3 field, Color[] colours)
    {
        var pieces = new List<MeshPiece>();
        var x = field.X + BoardGap;
        var z = field.Z + BoardGap - TouchlineBoardsNearer;
        BoardRow(pieces, colours, new Vector3(0f, 0f, z), 2f * x, 0f);
        BoardRow(pieces, colours, new Vector3(0f, 0f, -z), 2f * x, 180f);
        BoardRow(pieces, colours, new Vector3(x, 0f, 0f), 2f * z, 90f);
        BoardRow(pieces, colours, new Vector3(-x, 0f, 0f), 2f * z, -90f);
        Merged("Boards", pieces, new Material("Boards", Color.white));
        // Each wall's centre is moved out by half its thickness, which puts its inner face on the
        // boards' centre line.
        const float half = BoardWallThickness / 2f, up = BoardWallHeight / 2f;
        Wall("BoardWall", new Vector3(0f, up, z + half), new Vector3(2f * x, BoardWallHeight, BoardWallThickness), 0.5f);
        Wall("BoardWall", new Vector3(0f, up, -z - half), new Vector3(2f * x, BoardWallHeight, BoardWallThickness), 0.5f);
        Wall("BoardWall", new Vector3(x + half, up, 0f), new Vector3(BoardWallThickness, BoardWallHeight, 2f * z), 0.5f);
        Wall("BoardWall", new Vector3(-x - half, up, 0f), new Vector3(BoardWallThickness, BoardWallHeight, 2f * z), 0.5f);
    }

    private static void BoardRow(List<MeshPiece> pieces, Color[] colours, Vector3 centre, float length, float yaw)
    {
        const float board = 6f;
        // Blocks are stretched to fill the row exactly: a length of 100 gives 16 blocks of 6.25
        // rather than 6. A row shorter than 6 still gets one.
        var count = Math.Max(1, (int)(length / board));
        // Place does not read outward, so zero is enough here.
        var side = new Side(centre, length, yaw, Vector3.Zero);
        for (var i = 0; i < count; i++)
        {
            var along = -length * 0.5f + (i + 0.5f) * (length / count);
            // Colours repeat along the row, and the strip takes the next one. The array must hold
            // at least one colour, or the remainder divides by zero.
            var colour = colours[i % colours.Length];
            var accent = colours[(i + 1) % colours.Length];
            pieces.Add(new MeshPiece(Unit, Place(new Vector3(length / count - 0.08f, 0.9f, 0.15f), side, new Vector3(along, 0.45f, 0f)), colour));
            // At -0.09 the strip stands 0.04 proud of the board's pitch-side face, so it is not
            // buried in it.
            pieces.Add(new MeshPiece(Unit, Place(new Vector3(length / count * 0.6f, 0.22f, 0.05f), side, new Vector3(along, 0.5f, -0.09f)), accent));
        }
    }

    // The stand nearest the match camera stays open, so that the roof never hides the pitch.
    private static void Roof(Side[] sides, CourtStyle style)
    {
        // Exact comparison works because Sides stores this same constant. It drops the stand at
        // negative z.
        sides = sides.Where(s => s.outward != Vectors.Back).ToArray();
        var pieces = new List<MeshPiece>();
        var rows = RowsPerTier * style.Tiers + 1;
        var height = 1.2f + rows * RowRise + 4.5f;
        foreach (var side in sides)
        {
            var depth = rows * RowDepth + 2f;
            // The slab starts 1 in front of the stand and ends at depth - 1. With one tier that is
            // 9.5, beyond the back wall's outer face at 8.25.
            pieces.Add(new MeshPiece(Unit, Place(new Vector3(side.length + 2f * depth, 0.4f, depth), side, new Vector3(0f, height, depth * 0.5f - 1f)), Shade));
            pieces.Add(new MeshPiece(Unit, Place(new Vector3(side.length, 0.25f, 0.3f), side, new Vector3(0f, height - 0.3f, -1f)), Lamp));
        }
        Merged("Roof", pieces, new Material("Roof", Color.white));
        // The glowing strips need an unlit material, so they form a second mesh. They sit slightly
        // lower and nearer the pitch than the lit strips, which keeps them in front.
        var lamps = new List<MeshPiece>();
        foreach (var side in sides)
            lamps.Add(new MeshPiece(Unit, Place(new Vector3(side.length, 0.2f, 0.25f), side, new Vector3(0f, height - 0.35f, -1.05f)), Lamp));
        Merged("RoofLamps", lamps, new Material("Lamps", Color.white) { unlit = true });
    }

    // Four towers behind the corners, their lamp banks tilted toward the centre spot.
    private static void Towers(Vector3 field)
    {
        var steel = new List<MeshPiece>();
        var lamps = new List<MeshPiece>();
        const float height = 30f;
        var tower = MeshBuilder.Lathe([new Vector2(0.9f, 0f), new Vector2(0.35f, height)], 8, "Tower");
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
        {
            var foot = new Vector3(sx * (field.X + StandGap + 12f), 0f, sz * (field.Z + StandGap + 12f));
            steel.Add(new MeshPiece(tower, Matrix4x4.CreateTranslation(foot), Concrete));
            var head = foot + new Vector3(0f, height, 0f);
            // The head is at 30 and the aim drops by 24, so the bank points at a spot 6 above the
            // centre of the pitch.
            var facing = Rotations.LookRotation(Vector3.Normalize(new Vector3(-foot.X, -height * 0.8f, -foot.Z)), Vectors.Up);
            var turn = Matrix4x4.CreateFromQuaternion(facing);
            steel.Add(new MeshPiece(Unit, Matrix4x4.CreateScale(7f, 3.6f, 0.5f) * Matrix4x4.CreateTranslation(0f, 0f, 0.1f) * turn * Matrix4x4.CreateTranslation(head), Shade));
            for (var row = 0; row < 3; row++)
            {
                for (var col = 0; col < 5; col++)
                {
                    // The lamps lie 0.02 in front of the panel, whose front face is at 0.35, so
                    // the two surfaces do not coincide.
                    var local = new Vector3(-2.6f + col * 1.3f, -1.15f + row * 1.15f, 0.37f);
                    // Quads face -z while the bank looks along +z, so each lamp is turned round
                    // before it is offset.
                    var faceForward = Matrix4x4.CreateScale(1.05f, 0.9f, 1f) * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(local);
                    lamps.Add(new MeshPiece(UnitQuad, faceForward * turn * Matrix4x4.CreateTranslation(head), Lamp));
                }
            }
        }
        Merged("Floodlights", steel, new Material("Steel", Color.white));
        Merged("FloodlightLamps", lamps, new Material("Lamps", Color.white) { unlit = true });
    }

    // Tall invisible walls at the stand fronts keep a high ball in the stadium.
    private static void Walls(Vector3 field)
    {
        var x = field.X + StandGap;
        var z = field.Z + StandGap;
        // The inner face is flush with the stand front. The extra 2 in length carries each wall
        // across its neighbours' thickness, leaving no gap at the corners.
        Wall("StandWall", new Vector3(0f, 15f, z + 0.5f), new Vector3(2f * x + 2f, 30f, 1f), 0.3f);
        Wall("StandWall", new Vector3(0f, 15f, -z - 0.5f), new Vector3(2f * x + 2f, 30f, 1f), 0.3f);
        Wall("StandWall", new Vector3(x + 0.5f, 15f, 0f), new Vector3(1f, 30f, 2f * z + 2f), 0.3f);
        Wall("StandWall", new Vector3(-x - 0.5f, 15f, 0f), new Vector3(1f, 30f, 2f * z + 2f), 0.3f);
    }

    private static void Wall(string name, Vector3 centre, Vector3 size, float bounciness)
    {
        var wall = new GameObject(name);
        wall.transform.position = centre;
        var collider = wall.AddComponent<BoxCollider>();
        collider.size = size;
        collider.bounciness = bounciness;
    }

    /// <summary>
    /// One object gets one material, so differences in colour have to come from the pieces, and
    /// anything needing another material goes in a separate call.
    /// </summary>
    private static GameObject Merged(string name, List<MeshPiece> pieces, Material material, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Merge(pieces, name);
        renderer.material = material;
        return go;
    }
}
