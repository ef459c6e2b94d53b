/*
 * Collects effects during a frame and then sends them to rlgl as quads. BeginFrame empties the
 * lists, AddShadow and Add fill them, and Draw emits shadows, trails and particles in that order.
 * The soft dot made in the constructor serves the shadows and the particles that have no texture
 * of their own, and Dispose releases it. The constructor uploads a texture, so the window must be
 * open by then.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Draws what is made of camera-facing or ground quads rather than meshes: blob shadows, particles
/// and trails, all in world coordinates, blended over the opaque scene without writing depth.
/// </summary>
internal sealed class EffectDrawer : IDisposable
{
    private const int Quads = 0x0007;
    /// <summary>
    /// Lifts the blobs a little above y = 0, so that ground at that height does not flicker through
    /// them in the depth test.
    /// </summary>
    private const float ShadowHeight = 0.04f;

    private readonly RlTexture softDot;
    private readonly List<(Vector3 centre, float radius, float alpha)> shadows = new(64);
    private readonly List<ParticleSystem> particleSystems = new(16);
    private readonly List<TrailRenderer> trails = new(8);

    public EffectDrawer()
    {
        // The rim is transparent white rather than transparent black, so a tinted particle keeps
        // its colour as it fades out. The image can be unloaded once the texture is on the
        // graphics card.
        var image = GenImageGradientRadial(64, 64, 0.2f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        softDot = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(softDot, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Has to come before the frame's additions; without it the effects of earlier frames would be
    /// drawn again.
    /// </summary>
    public void BeginFrame()
    {
        shadows.Clear();
        particleSystems.Clear();
        trails.Clear();
    }

    /// <summary>A dark blob on the ground under a point, fading as the point rises.</summary>
    public void AddShadow(Vector3 above, float radius)
    {
        // The strength is 0.55 on the ground, 0.275 at a height of 4 and 0 from 8 upwards; the
        // clamp holds it at 0.55 below ground. Blobs too faint to see are not stored.
        var alpha = Mathf.Clamp01(1f - above.Y / 8f) * 0.55f;
        if (alpha > 0.01f && radius > 0f)
            shadows.Add((new Vector3(above.X, ShadowHeight, above.Z), radius, alpha));
    }

    /// <summary>
    /// Keeps the reference only: particles are read in Draw, so changes made between the two calls
    /// show.
    /// </summary>
    public void Add(ParticleSystem system) => particleSystems.Add(system);

    public void Add(TrailRenderer trail) => trails.Add(trail);

    /// <summary>Draws the shadows, trails and particles; call inside the world's 3D mode.</summary>
    public void Draw(Camera camera, GpuTextures textures, int frame)
    {
        // rlgl collects vertices and draws them later, so what is waiting must go out before the
        // state changes. The same call at the end sends the effects before depth writing and
        // culling are switched back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawShadows();
        var right = camera.transform.right;
        var up = camera.transform.up;
        foreach (var trail in trails)
            DrawTrail(trail, camera.transform.position);
        foreach (var system in particleSystems)
            DrawParticles(system, right, up, textures, frame);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => UnloadTexture(softDot);

    private void DrawShadows()
    {
        if (shadows.Count == 0)
            return;
        Rlgl.SetTexture(softDot.Id);
        Rlgl.Begin(Quads);
        foreach (var (c, r, alpha) in shadows)
        {
            Rlgl.Color4ub(0, 0, 0, (byte)(alpha * 255f));
            // The four corners lie flat in x and z, with the dot's texture stretched over a square
            // of side 2r.
            Corner(c + new Vector3(-r, 0, -r), 0, 0);
            Corner(c + new Vector3(-r, 0, r), 0, 1);
            Corner(c + new Vector3(r, 0, r), 1, 1);
            Corner(c + new Vector3(r, 0, -r), 1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawParticles(ParticleSystem system, Vector3 right, Vector3 up, GpuTextures textures, int frame)
    {
        var particles = system.Particles;
        if (particles.Length == 0)
            return;
        // A system without a material or a texture falls back to the soft dot, and its tint to
        // white, which leaves the particle's own colour unchanged.
        var texture = system.material?.mainTexture is { } t ? textures.Get(t, frame) : softDot;
        var tint = system.material?.color ?? Color.white;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        foreach (ref readonly var p in particles)
        {
            var half = system.SizeAt(p) * 0.5f;
            var c = Color32.From(system.ColorAt(p) * tint);
            Rlgl.Color4ub(c.r, c.g, c.b, c.a);
            // Half the size along the camera's right and up axes turns the quad to face the view.
            // The lower corners take v = 1, which keeps the texture upright.
            var dx = right * half;
            var dy = up * half;
            Corner(p.position - dx - dy, 0, 1);
            Corner(p.position - dx + dy, 0, 0);
            Corner(p.position + dx + dy, 1, 0);
            Corner(p.position + dx - dy, 1, 1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void DrawTrail(TrailRenderer trail, Vector3 eye)
    {
        var count = trail.positionCount;
        if (count == 0)
            return;
        var now = Time.time;
        var head = trail.transform.position;
        Rlgl.SetTexture(0);
        Rlgl.Begin(Quads);
        var previous = trail.GetPoint(0);
        // Runs one step past the stored points to join the last one to the object's present
        // position, whose age is zero. Three points thus give three segments, and a single point
        // gives one.
        for (var i = 1; i <= count; i++)
        {
            var current = i < count ? trail.GetPoint(i) : new TrailPoint(head, now);
            Segment(trail, previous, current, now, eye);
            previous = current;
        }
        Rlgl.End();
    }

    private static void Segment(TrailRenderer trail, TrailPoint from, TrailPoint to, float now, Vector3 eye)
    {
        var along = to.position - from.position;
        // A segment of almost no length, such as the head resting on the last point, has no
        // direction, and normalizing its zero cross product would give NaN.
        if (along.LengthSquared() < 1e-8f)
            return;
        // Perpendicular to both the segment and the line to the eye, so the ribbon shows its broad
        // side to the camera. It vanishes when the segment points straight at the eye, and nothing
        // is drawn then.
        var side = Vector3.Cross(along, eye - from.position);
        if (side.LengthSquared() < 1e-8f)
            return;
        // Halved because the offset is applied to both sides, which makes the ribbon as wide as
        // WidthAt returns.
        side = Vector3.Normalize(side) * 0.5f;
        var ageFrom = now - from.time;
        var ageTo = now - to.time;
        var a = side * trail.WidthAt(ageFrom);
        var b = side * trail.WidthAt(ageTo);
        var colourFrom = Color32.From(trail.ColorAt(ageFrom) * (trail.material?.color ?? Color.white));
        var colourTo = Color32.From(trail.ColorAt(ageTo) * (trail.material?.color ?? Color.white));
        // The colour set here holds for the two older corners and the next one for the newer pair,
        // so the fade is blended along the segment. The corners go round the outline; swapping the
        // last two would twist the quad.
        Rlgl.Color4ub(colourFrom.r, colourFrom.g, colourFrom.b, colourFrom.a);
        Corner(from.position - a, 0, 0);
        Corner(from.position + a, 0, 1);
        Rlgl.Color4ub(colourTo.r, colourTo.g, colourTo.b, colourTo.a);
        Corner(to.position + b, 1, 1);
        Corner(to.position - b, 1, 0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // The vertex takes the texture coordinate and colour current at the time of the call, so
        // the coordinate must be set first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
