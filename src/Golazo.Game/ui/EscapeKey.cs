using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// Escape (or a pad's B) answers the screen on top: the page opened last of those still up, so one press closes
/// one page.
/// </summary>
public static class EscapeKey
{
    /// <summary>True when Escape or a pad's B went down this frame and no screen opened after this one is up; the press is then used up.</summary>
    public static bool PressedFor(Menu page)
    {
        if (!(Input.GetKeyDown(Key.Escape) || Input.GetPadButtonDown(PadButton.FaceRight)) || !IsOnTop(page))
            return false;
        Input.ConsumePresses();
        return true;
    }

    /// <summary>True when no screen opened after this one is up.</summary>
    public static bool IsOnTop(Menu page)
    {
        if (page.transform.parent is not { } screens)
            return true;
        var children = screens.children;
        for (var i = children.Count - 1; i >= 0 && children[i] != page.transform; i--)
        {
            if (children[i].gameObject.activeInHierarchy && children[i].gameObject.GetComponent<Menu>() is not null)
                return false;
        }
        return true;
    }
}
