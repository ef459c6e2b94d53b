using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// Escape (or a pad's B) answers the screen on top: the page opened last of those still up, so one press closes
/// one page. Each screen names its answer (<see cref="Menu.EscapeAction"/>); its menu control asks the top one
/// once a frame, so no page reads the key for itself.
/// </summary>
public static class EscapeKey
{
    /// <summary>
    /// When Escape or a pad's B went down this frame and the top screen under <paramref name="screens"/> has an
    /// answer, uses the press up and does it.
    /// </summary>
    public static void AnswerTop(Transform screens)
    {
        if (!(Input.GetKeyDown(Key.Escape) || Input.GetPadButtonDown(PadButton.FaceRight)))
            return;
        if (Top(screens) is not { isActiveAndEnabled: true } page || page.EscapeAction is not { } answer)
            return;
        Input.ConsumePresses();
        answer();
    }

    /// <summary>True when no screen opened after this one is up.</summary>
    public static bool IsOnTop(Menu page)
    {
        if (page.transform.parent is not { } screens)
            return true;
        var children = screens.children;
        for (var i = children.Count - 1; i >= 0 && children[i] != page.transform; i--)
        {
            if (IsScreen(children[i]))
                return false;
        }
        return true;
    }

    private static Menu? Top(Transform screens)
    {
        var children = screens.children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (IsScreen(children[i]))
                return children[i].gameObject.GetComponent<Menu>();
        }
        return null;
    }

    private static bool IsScreen(Transform child) => child.gameObject.activeInHierarchy && child.gameObject.GetComponent<Menu>() is not null;
}
