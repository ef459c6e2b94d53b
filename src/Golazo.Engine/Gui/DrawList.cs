namespace Golazo.Engine;

/// <summary>
/// What this frame's GUI pass and canvases recorded, kept until the next GUI pass. The window host draws
/// <see cref="Gui"/> (sorted by depth) and then <see cref="Canvas"/>; tests read both.
/// </summary>
public sealed class DrawList : IEngineSystem
{
    private readonly List<DrawCommand> gui = new(256);
    private readonly List<DrawCommand> canvas = new(256);
    private readonly List<DrawCommand> sorted = new(256);
    private readonly List<DrawCommand> sortedCanvas = new(256);
    private bool sortedValid;
    private bool sortedCanvasValid;
    private readonly KeptCharacters kept = new();

    /// <summary>The GUI pass's commands, in drawing order (highest depth first, call order within a depth).</summary>
    public IReadOnlyList<DrawCommand> Gui
    {
        get
        {
            if (!sortedValid)
            {
                sorted.Clear();
                sorted.AddRange(gui);
                sorted.Sort(static (a, b) => a.depth != b.depth ? b.depth.CompareTo(a.depth) : a.order.CompareTo(b.order));
                sortedValid = true;
            }
            return sorted;
        }
    }

    /// <summary>
    /// The canvases' commands, in drawing order: by rising canvas sorting order (kept in
    /// <see cref="DrawCommand.depth"/>), in call order within one order.
    /// </summary>
    public IReadOnlyList<DrawCommand> Canvas
    {
        get
        {
            if (!sortedCanvasValid)
            {
                sortedCanvas.Clear();
                sortedCanvas.AddRange(canvas);
                sortedCanvas.Sort(static (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.order.CompareTo(b.order));
                sortedCanvasValid = true;
            }
            return sortedCanvas;
        }
    }

    public void AddGui(DrawCommand command)
    {
        command.order = gui.Count;
        gui.Add(command);
        sortedValid = false;
    }

    public void AddCanvas(DrawCommand command)
    {
        command.order = canvas.Count;
        canvas.Add(command);
        sortedCanvasValid = false;
    }

    /// <summary>
    /// A copy of the characters that lasts as long as this frame's commands: a label written into a reused
    /// buffer can be recorded without making a string, and change in the next frame without changing this one.
    /// </summary>
    public ReadOnlyMemory<char> Keep(ReadOnlySpan<char> chars) => kept.Keep(chars);

    void IEngineSystem.BeforeGui()
    {
        kept.Clear();
        gui.Clear();
        canvas.Clear();
        sortedValid = false;
        sortedCanvasValid = false;
    }
}
