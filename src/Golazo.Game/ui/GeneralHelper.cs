using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// Drawing in screen-fraction coordinates ("factors": x × screen width, y × screen height, from the
/// top-left corner), shadowed text and a few small utilities, all static.
/// </summary>
public sealed class GeneralHelper : Behaviour
{
    private const float ShadowOffset = 3f;

    /// <summary>Kept as a plain setting.</summary>
    public static float DeltaTime;

    /// <summary>Minutes (hours dropped), seconds and hundredths, each at least two digits: "01 : 05 : 50".</summary>
    public static string TimeToString(TimeSpan time)
    {
        var hundredths = (int)(time.Milliseconds / 10f);
        return $"{TwoDigits(time.Minutes)} : {TwoDigits(time.Seconds)} : {TwoDigits(hundredths)}";
    }

    /// <summary>Text with a shadow 3 pixels right and down, in a pixel rectangle, with the skin's label style.</summary>
    public static void DrawShadowText(Rect rect, string text, Color color)
    {
        var style = GUI.skin.label;
        GUI.color = Color.black * 0.7f * color.a;
        GUI.Label(new Rect(rect.x + ShadowOffset, rect.y + ShadowOffset, rect.width, rect.height), text, style);
        GUI.color = color;
        GUI.Label(rect, text, style);
        GUI.color = Color.white;
    }

    /// <summary>Shadowed text in a rectangle given in factors.</summary>
    public static void DrawShadowTextFactor(Rect rect, string text, Color color) =>
        DrawShadowText(new Rect(rect.x * W, rect.y * H, rect.width * W, rect.height * H), text, color);

    /// <summary>Shadowed text in the box with this top-left corner and size, in factors.</summary>
    public static void DrawShadowTextFactor(Vector2 position, Vector2 size, string text, Color color) =>
        DrawShadowText(new Rect(position.X * W, position.Y * H, size.X * W, size.Y * H), text, color);

    /// <summary>Shadowed text in the box with this centre and size, in factors.</summary>
    public static void DrawShadowTextFactorCenter(Vector2 center, Vector2 size, string text, Color color) =>
        DrawShadowText(CenterRect(center, size), text, color);

    /// <summary>A texture centred on a pixel position, its size in factors.</summary>
    public static void DrawCenterTexture(Vector2 centerPixels, Vector2 size, Texture2D texture)
    {
        float w = W, h = H;
        GUI.DrawTexture(new Rect(centerPixels.X - 0.5f * size.X * w, centerPixels.Y - 0.5f * size.Y * h, size.X * w, size.Y * h), texture);
    }

    /// <summary>A texture stretched over the box with this centre and size, in factors.</summary>
    public static void DrawCenterTextureFactor(Vector2 center, Vector2 size, Texture2D texture) =>
        GUI.DrawTexture(CenterRect(center, size), texture);

    /// <summary>The texture <paramref name="count"/> times: at the first centre, then one step further each time.</summary>
    public static void DrawTextureQue(Vector2 firstCenter, Vector2 size, Vector2 step, int count, Texture2D texture)
    {
        for (var i = 0; i < count; i++)
            DrawCenterTextureFactor(firstCenter + step * i, size, texture);
    }

    /// <summary>Does nothing.</summary>
    public static void DropItems()
    {
    }

    /// <summary>The distance between two points on the horizontal plane.</summary>
    public static float HDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>
    /// Casts the ray against every collider within the distance and gives the nearest hit (the first of equal
    /// distances); false with a cleared record when nothing is hit.
    /// </summary>
    public static bool RaycastAll(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var hits = Physics.RaycastAll(ray, maxDistance);
        if (hits.Length == 0)
            return false;
        hit = hits[0];
        for (var i = 1; i < hits.Length; i++)
        {
            if (hits[i].distance < hit.distance)
                hit = hits[i];
        }
        return true;
    }

    public static int Encode(int value) => value;

    public static int Decode(int value) => value;

    private static float W => Screen.width;
    private static float H => Screen.height;

    private static Rect CenterRect(Vector2 center, Vector2 size)
    {
        float w = W, h = H;
        return new Rect((center.X - 0.5f * size.X) * w, (center.Y - 0.5f * size.Y) * h, size.X * w, size.Y * h);
    }

    private static string TwoDigits(int value)
    {
        var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return text.Length <= 1 ? "0" + text : text;
    }
}
