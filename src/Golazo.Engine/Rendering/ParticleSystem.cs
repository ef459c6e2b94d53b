using System.Numerics;

namespace Golazo.Engine;

/// <summary>The volume new particles start in and the directions they fly off along.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere in a sphere of <see cref="ParticleSystem.shapeRadius"/>, flying outwards.</summary>
    Sphere,

    /// <summary>From a disc of <see cref="ParticleSystem.shapeRadius"/>, along the object's forward within <see cref="ParticleSystem.shapeAngle"/>.</summary>
    Cone,
}

/// <summary>A number of particles emitted at once, a given time into each cycle.</summary>
public readonly record struct ParticleBurst(float time, int count);

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;

    /// <summary>Age over lifetime, 0 at birth and 1 at death.</summary>
    public readonly float normalizedAge => lifetime > 0f ? age / lifetime : 1f;
}

/// <summary>
/// A particle effect simulated in game time: continuous emission and bursts from a sphere or a cone,
/// gravity, and colour and size that change over each particle's life. The particles live in world
/// space and go with the component when its object is destroyed.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>Most particles alive at once; emission beyond it is dropped.</summary>
    public const int MaxParticles = 1000;

    // The store is sized on waking for the most particles the settings keep alive at once, so that a playing
    // effect does not grow it; Emit still grows it should that estimate fall short.
    private const int InitialCapacity = 16;

    private Particle[] particles = new Particle[InitialCapacity];
    private int count;
    private float cycleTime;
    private float emissionDebt;
    private int nextBurst;
    private bool emitting;
    private bool awake;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float duration = 1f;

    /// <summary>Starts a new cycle when one ends, rather than stopping emission.</summary>
    public bool loop = true;

    /// <summary>Starts playing when the object starts.</summary>
    public bool playOnAwake = true;

    /// <summary>Seconds each particle lives.</summary>
    public float startLifetime = 1f;

    /// <summary>Speed in metres per second along the shape's direction at birth.</summary>
    public float startSpeed = 5f;

    /// <summary>Size in metres at birth (before the size over life).</summary>
    public float startSize = 0.2f;

    public Color startColor = Color.white;

    /// <summary>Particles per second emitted while playing.</summary>
    public float emissionRate = 10f;

    /// <summary>Bursts of each cycle, in time order.</summary>
    public ParticleBurst[] bursts = [];

    /// <summary>Multiple of the world's gravity (9.81 m/s² down) that pulls the particles.</summary>
    public float gravityModifier;

    public ParticleShape shape = ParticleShape.Cone;

    /// <summary>Radius of the sphere or of the cone's base, in metres.</summary>
    public float shapeRadius = 0.1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float shapeAngle = 25f;

    /// <summary>Colour multiplier at birth; it blends to <see cref="endColorOverLife"/> at death.</summary>
    public Color startColorOverLife = Color.white;

    public Color endColorOverLife = Color.white;

    /// <summary>Size multiplier at birth; it blends to <see cref="endSizeOverLife"/> at death.</summary>
    public float startSizeOverLife = 1f;

    public float endSizeOverLife = 1f;

    /// <summary>Material for drawing (texture and blending colour); null draws plain squares.</summary>
    public Material? material;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a cycle that does not loop has ended and its particles have died.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>True while new particles are being emitted.</summary>
    public bool isEmitting => emitting;

    public int particleCount => count;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>The colour of a particle of that age: start colour times the colour over life.</summary>
    public Color ColorAt(in Particle p) => startColor * Color.Lerp(startColorOverLife, endColorOverLife, p.normalizedAge);

    /// <summary>The size of a particle of that age: start size times the size over life.</summary>
    public float SizeAt(in Particle p) => startSize * Mathf.Lerp(startSizeOverLife, endSizeOverLife, p.normalizedAge);

    protected internal override void Awake()
    {
        var needed = Math.Min(MostAlive(), MaxParticles);
        if (needed > particles.Length)
            Array.Resize(ref particles, needed);
    }

    // Continuous emission over one lifetime, plus the bursts of every cycle a particle can outlive and of one
    // more: an effect shown again soon after (a second kick) plays its bursts anew while the last ones still live.
    private int MostAlive()
    {
        var fromRate = (int)MathF.Ceiling(MathF.Max(0f, emissionRate) * startLifetime) + 1;
        var perCycle = 0;
        foreach (var burst in bursts)
            perCycle += burst.count;
        var cycles = loop && duration > 0f ? (int)MathF.Ceiling(startLifetime / duration) + 1 : 1;
        return fromRate + perCycle * (cycles + 1);
    }

    protected internal override void Start()
    {
        awake = true;
        if (playOnAwake && !isPlaying)
            Play();
    }

    /// <summary>Starts a fresh cycle of emission; particles already alive carry on.</summary>
    public void Play()
    {
        cycleTime = 0f;
        emissionDebt = 0f;
        nextBurst = 0;
        emitting = true;
        isPlaying = true;
        if (awake)
            EmitBurstsDue();
    }

    /// <summary>Stops emission; the particles alive live out their lives.</summary>
    public void Stop()
    {
        emitting = false;
        isPlaying = false;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits n particles now, playing or not.</summary>
    public void Emit(int n)
    {
        for (var i = 0; i < n && count < MaxParticles; i++)
        {
            if (count == particles.Length)
                Array.Resize(ref particles, Math.Min(particles.Length * 2, MaxParticles));
            particles[count++] = NewParticle();
        }
    }

    protected internal override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f)
            return;
        AgeParticles(dt);
        if (emitting)
            AdvanceEmission(dt);
        else if (isPlaying && count == 0)
            isPlaying = false;
    }

    private void AdvanceEmission(float dt)
    {
        cycleTime += dt;
        emissionDebt += emissionRate * dt;
        var whole = (int)emissionDebt;
        emissionDebt -= whole;
        Emit(whole);
        EmitBurstsDue();
        if (cycleTime < duration)
            return;
        if (loop)
        {
            cycleTime -= duration;
            nextBurst = 0;
            EmitBurstsDue();
        }
        else
        {
            emitting = false;
        }
    }

    private void EmitBurstsDue()
    {
        while (nextBurst < bursts.Length && bursts[nextBurst].time <= cycleTime + 1e-6f)
            Emit(bursts[nextBurst++].count);
    }

    private void AgeParticles(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * gravityModifier * dt, 0f);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.velocity += gravity;
            p.position += p.velocity * dt;
        }
    }

    // The particles' own stream: how an effect looks never moves the game's random sequence.
    private static RandomState Random => Runtime.Current.particleRandom;

    private Particle NewParticle()
    {
        Vector3 offset;
        Vector3 direction;
        if (shape == ParticleShape.Sphere)
        {
            direction = RandomDirection();
            offset = direction * (shapeRadius * Random.NextInclusive());
        }
        else
        {
            var disc = Random.InsideUnitCircle();
            offset = transform.TransformDirection(new Vector3(disc.X, disc.Y, 0f) * shapeRadius);
            var spread = MathF.Tan(Mathf.Clamp(shapeAngle, 0f, 89f) * Mathf.Deg2Rad);
            var tilt = Random.InsideUnitCircle() * spread;
            direction = Vector3.Normalize(transform.TransformDirection(new Vector3(tilt.X, tilt.Y, 1f)));
        }
        return new Particle
        {
            position = transform.position + offset,
            velocity = direction * startSpeed,
            lifetime = startLifetime,
        };
    }

    private static Vector3 RandomDirection()
    {
        var random = Random;
        while (true)
        {
            var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            var lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-4f and <= 1f)
                return v / MathF.Sqrt(lengthSquared);
        }
    }
}
