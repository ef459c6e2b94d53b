/*
 * Assembles a demonstration screen that mixes two kinds of interface: ButtonOld objects placed by
 * their transforms, and canvas elements placed by anchor, offset and size. The builder creates the
 * title, flags, buttons, volume row and close button, and only then adds the Menu component and
 * hands it the collected pieces. One image list passes through the helpers, each adding its own
 * background, and is copied into the menu at the end, so whatever the menu must know about has to
 * be added before that.
 */
using System.Globalization;
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>
/// A sample screen that shows the framework's parts: immediate-mode buttons (one sliding in), canvas
/// images with two of the same name, a title, a volume slider and a canvas button that closes the screen.
/// </summary>
public static class SampleMenuScreen
{
    public const string Name = "SampleMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddComponent<Canvas>();

        var title = Element<Text>("Title", root.transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 90f));
        (title.text, title.fontSize, title.alignment, title.color, title.shadow) = ("GOLAZO", 72, TextAnchor.MiddleCenter, ScreenArt.Gold, true);

        var images = new List<Image>();
        for (var i = 0; i < 2; i++)
        {
            // The offset puts the pair either side of the centre: -60 for the first and 60 for the
            // second. Both are named "Flag" on purpose, so a lookup by name has two matches and
            // the list order tells them apart.
            var flag = Element<Image>("Flag", root.transform, new Vector2(0.5f, 1f), new Vector2(-60f + 120f * i, -150f), new Vector2(96f, 60f));
            (flag.color, flag.cornerRadius) = (i == 0 ? new Color(0.85f, 0.15f, 0.2f) : new Color(0.15f, 0.45f, 0.9f), 8f);
            images.Add(flag);
        }

        // The heights step by 0.14 and each button is 0.1 high, which leaves 0.04 between
        // neighbours. Only the middle one has a slide offset.
        var buttons = new[]
        {
            MakeButton(root.transform, "BtnPlay", "Play", 0.42f, Vector3.Zero),
            MakeButton(root.transform, "BtnOptions", "Options", 0.56f, new Vector3(-0.7f, 0f, 0f)),
            MakeButton(root.transform, "BtnQuit", "Quit", 0.70f, Vector3.Zero),
        };

        AddVolume(root.transform, images);
        var close = AddCloseButton(root.transform, images);

        var menu = root.AddComponent<Menu>();
        // A copy in creation order: the two flags, the slider's track, then the close button's
        // background. Images added to the list later would not reach the menu.
        menu.Images = [.. images];
        menu.Buttons = buttons;
        // Connected here because the menu does not exist yet when the button is made.
        close.onClick = menu.Close;
        return root;
    }

    /// <summary>
    /// Position and scale are fractions of the screen, not canvas units, so the root and its
    /// parents must stay at the origin for a button to appear where its numbers say.
    /// </summary>
    private static ButtonOld MakeButton(Transform parent, string name, string label, float y, Vector3 slideDelta)
    {
        var obj = new GameObject(name, parent);
        obj.transform.position = new Vector3(0.5f, y, 0f);
        obj.transform.localScale = new Vector3(0.24f, 0.1f, 1f);
        var button = obj.AddComponent<ButtonOld>();
        button.Background = ScreenArt.ButtonNormal;
        button.BackgroundClicked = ScreenArt.ButtonClicked;
        button.BackgroundSelected = ScreenArt.ButtonSelected;
        button.Text = label;
        button.SlideDelta = slideDelta;
        button.ClickSound = "Button1";
        return button;
    }

    private static void AddVolume(Transform parent, List<Image> images)
    {
        // The row is laid out around the bottom centre: label from -350 to -170, slider from -140
        // to 220, value from 230 to 310.
        var label = Element<Text>("VolumeLabel", parent, new Vector2(0.5f, 0f), new Vector2(-260f, 60f), new Vector2(180f, 40f));
        (label.text, label.fontSize, label.alignment, label.shadow) = ("Volume", 26, TextAnchor.MiddleLeft, true);

        var slider = Element<Slider>("Volume", parent, new Vector2(0.5f, 0f), new Vector2(40f, 60f), new Vector2(360f, 16f));
        var track = slider.gameObject.AddComponent<Image>();
        (track.color, track.cornerRadius) = (new Color(1f, 1f, 1f, 0.25f), 8f);
        var fill = new GameObject("Fill", slider.transform).AddComponent<RectTransform>().Stretch();
        var fillImage = fill.gameObject.AddComponent<Image>();
        (fillImage.color, fillImage.cornerRadius) = (ScreenArt.Grass, 8f);
        var handle = new GameObject("Handle", slider.transform).AddComponent<RectTransform>().Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(28f, 28f));
        // Centres the handle on its anchor point, so that its middle, not its edge, marks the
        // value.
        handle.pivot = new Vector2(0.5f, 0.5f);
        var handleImage = handle.gameObject.AddComponent<Image>();
        (handleImage.color, handleImage.cornerRadius) = (Color.white, 14f);
        // Only the track joins the menu's images; the fill and the handle are reached through the
        // slider.
        images.Add(track);

        var value = Element<Text>("VolumeValue", parent, new Vector2(0.5f, 0f), new Vector2(270f, 60f), new Vector2(80f, 40f));
        (value.fontSize, value.alignment, value.shadow) = (26, TextAnchor.MiddleRight, true);
        slider.fillRect = fill;
        slider.handleRect = handle;
        // Attached before the first value is set, so that assignment can already write the number:
        // 0.7 shows as 70. Rounding comes before the cast, which would otherwise cut 99.6 down to
        // 99.
        slider.onValueChanged = v => value.text = ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture);
        slider.value = 0.7f;
    }

    /// <summary>
    /// Returns the button without a click handler, which the caller must set. The background shares
    /// the button's object, while the label is a child stretched over it.
    /// </summary>
    private static Button AddCloseButton(Transform parent, List<Image> images)
    {
        var close = Element<Button>("Close", parent, new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(160f, 56f));
        var image = close.gameObject.AddComponent<Image>();
        (image.color, image.cornerRadius) = (new Color(0.75f, 0.2f, 0.22f), 12f);
        var text = new GameObject("CloseLabel", close.transform).AddComponent<Text>();
        text.gameObject.AddComponent<RectTransform>().Stretch();
        (text.text, text.fontSize, text.alignment) = ("Close", 26, TextAnchor.MiddleCenter);
        images.Add(image);
        return close;
    }

    /// <summary>
    /// Places the rectangle before adding the requested component, and returns that component; the
    /// object is reached through it.
    /// </summary>
    private static T Element<T>(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) where T : Component, new()
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        return obj.AddComponent<T>();
    }
}
