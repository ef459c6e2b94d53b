/*
 * Computes each piece's place from the elapsed time and three random values, so no position is
 * stored between draws. Start picks those values once, and OnGUI only reads them.
 */
using Golazo.Engine;
using Random = Golazo.Engine.Random;

namespace Golazo.Content;

/// <summary>Gold, white and green confetti drifting down over the whole screen for as long as it lives.</summary>
public sealed class ConfettiEffect : Behaviour
{
    private const int Pieces = 90;

    private static readonly Color[] Colors =
    [
        Color.FromHex("#F2C14E"), Color.white, Color.FromHex("#4C9A3C"), Color.FromHex("#FFE135"),
    ];

    private readonly float[] column = new float[Pieces];
    private readonly float[] speed = new float[Pieces];
    private readonly float[] phase = new float[Pieces];
    private float startTime;

    protected internal override void Start()
    {
        startTime = Time.time;
        for (var i = 0; i < Pieces; i++)
        {
            column[i] = Random.value;
            speed[i] = Random.Range(0.18f, 0.4f);
            phase[i] = Random.Range(0f, MathF.Tau);
        }
    }

    protected internal override void OnGUI()
    {
        var t = Time.time - startTime;
        var w = Screen.width;
        var h = Screen.height;
        var size = h / 60f;
        var previous = GUI.depth;
        GUI.depth = -100;
        for (var i = 0; i < Pieces; i++)
        {
            // Height runs from -0.1 to 1.1 of the screen, so a piece wraps round while out of
            // sight; at speed 0.4 one fall takes 1.2 / 0.4 = 3 seconds. The phase spreads the
            // starting heights: half of Tau starts at 0.5 - 0.1 = 0.4.
            var y = (t * speed[i] + phase[i] / MathF.Tau) % 1.2f - 0.1f;
            var x = column[i] + 0.03f * MathF.Sin(t * 3f + phase[i]);
            var flutter = 0.3f + 0.7f * MathF.Abs(MathF.Sin(t * 5f + phase[i]));
            GUI.Box(new Rect(x * w, y * h, size, size * flutter), Colors[i % Colors.Length]);
        }
        GUI.depth = previous;
    }
}
