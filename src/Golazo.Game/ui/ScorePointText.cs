/*
 * Update counts one second down in deltaY, which OnGUI also adds to the label's height; then the
 * object is destroyed and Score joins the saved coins.
 */
using System.Globalization;
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>A floating "+N" over its object that rises for a second, then pays its coins and goes.</summary>
public sealed class ScorePointText : Behaviour
{
    private static readonly Color Shadow = new(0f, 0f, 0f);

    private float deltaY;
    private string text = "";
    private GUIStyle? style;

    /// <summary>Coins to award.</summary>
    public int Score;

    /// <summary>
    /// Built once, so Score must be set before Start; a later change alters the payout but not the
    /// label.
    /// </summary>
    protected internal override void Start() => text = "+" + Score.ToString(CultureInfo.InvariantCulture);

    protected internal override void Update()
    {
        deltaY -= Time.deltaTime;
        if (deltaY > -1f)
            return;
        Destroy(gameObject);
        var storage = StorageData.MainStorageData;
        // Without a saved game the object still goes, but pays nothing.
        if (storage is null)
            return;
        storage.NewCoin += Score;
        storage.SaveStoreData();
    }

    protected internal override void OnGUI()
    {
        var camera = Camera.main;
        if (camera is null)
            return;
        float w = Screen.width, h = Screen.height;
        style ??= new GUIStyle(GUI.skin.label) { alignment = TextAnchor.MiddleCenter };
        style.fontSize = (int)(0.025f * w);
        var s = camera.WorldToScreenPoint(transform.position);
        // Flips y, which the GUI counts from the top: h 720 and s.Y 500 give 220 at first.
        var y = h - s.Y + deltaY;
        // The shadow goes first so that the white text covers it.
        GUI.color = Shadow;
        GUI.Label(new Rect(s.X - 0.06f * w + 2f, y - 0.08f * h + 2f, 0.12f * w + 4f, 0.08f * h + 4f), text, style);
        GUI.color = Color.white;
        GUI.Label(new Rect(s.X - 0.06f * w, y - 0.08f * h, 0.12f * w + 4f, 0.08f * h + 4f), text, style);
    }
}
