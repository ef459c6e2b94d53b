using System.Numerics;
using Golazo.Engine;

namespace Golazo.Players;

/// <summary>
/// A particle effect that one owner raises again and again (the dust of a sprint, a slide or a fall, the puff of
/// a kick): made once, at its first showing, then shown again for its seconds at every later one, so that a
/// running match makes no objects for them. Particles live in world space, so those of the last showing live out
/// their lives when it is shown again elsewhere.
/// </summary>
public sealed class ReusedEffect(float seconds)
{
    private GameObject? shown;
    private List<ParticleSystem> emitters = [];
    private float secondsLeft;
    private bool prepared;

    /// <summary>
    /// Makes the effect now, hidden, so that its first showing in play makes nothing; its particles start at
    /// that showing, as they would have had it been made then.
    /// </summary>
    public void Prepare(Template? template, Transform? parent)
    {
        if (shown || template is null)
            return;
        shown = parent is null ? EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity) : EngineObject.Instantiate(template, parent);
        shown.SetActive(false);
        // Hidden, so the inactive emitters must be asked for too, or later showings play nobody.
        emitters = shown.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        prepared = true;
    }

    /// <summary>
    /// Shows the effect at <paramref name="position"/>: under <paramref name="parent"/> (local position, riding
    /// with it) or in the world when there is none.
    /// </summary>
    public void Show(Template template, Transform? parent, Vector3 position)
    {
        if (!shown)
        {
            shown = parent is null ? EngineObject.Instantiate(template, position, Quaternion.Identity) : EngineObject.Instantiate(template, parent);
            emitters = shown.GetComponentsInChildren<ParticleSystem>();
        }
        else if (prepared)
        {
            // Never started: starting plays it, bursts and all.
            prepared = false;
            shown!.SetActive(true);
        }
        else
        {
            shown!.SetActive(true);
            foreach (var emitter in emitters)
                emitter.Play();
        }
        if (parent is null)
        {
            shown.transform.position = position;
        }
        else
        {
            shown.transform.localPosition = position;
            shown.transform.localScale = Vector3.One;
        }
        secondsLeft = seconds;
    }

    /// <summary>Hides the effect once its time is up; call every frame.</summary>
    public void Tick(float dt)
    {
        if (secondsLeft <= 0f)
            return;
        secondsLeft -= dt;
        if (secondsLeft <= 0f && shown)
            shown!.SetActive(false);
    }
}
