using Golazo.Engine;

namespace Golazo.UI;

/// <summary>Return (or a pad's A) goes on from the screen on top; a screen under another never sees it.</summary>
public static class ConfirmKey
{
    /// <summary>True when Return or a pad's A went down this frame and the page is on top; the press is then used up.</summary>
    public static bool PressedFor(Menu page)
    {
        if (!(Input.GetKeyDown(Key.Return) || Input.GetPadButtonDown(PadButton.FaceDown)) || !EscapeKey.IsOnTop(page))
            return false;
        Input.ConsumePresses();
        return true;
    }
}
