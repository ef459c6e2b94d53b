using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Draws the runtime's scene when the frame reaches its drawing point: the sky, the 3D world through the
/// main camera (batched meshes, blob shadows, trails, particles and world text), then the GUI pass's
/// commands and the canvases'. It can draw a frame into a render texture to hand back its pixels.
/// </summary>
internal sealed class SceneRenderer : IEngineSystem, IDisposable
{
    private const int FreeCheckInterval = 300;

    // Target pixels the interface's mask keeps inside an opaque panel's edge: its smoothed edge at full scale, and
    // the stretched smaller scene's blending of neighbouring pixels as well below it.
    private const float MaskInset = 1f;
    private const float ScaledMaskInset = 2f;
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));

    private readonly Runtime runtime;
    private readonly WindowSettings settings;
    private readonly FramePipeline pipeline;
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly LitShaders shaders = new();
    private readonly MeshBatches batches = new();
    private readonly EffectDrawer effects = new();
    private readonly GuiDrawer gui;
    private readonly WorldText worldText;
    private readonly List<TextMesh> texts = new(16);
    private RlMaterial material;
    private RenderTexture2D target;
    private RenderTexture2D scene;
    private readonly StillScreen still = new();

    // Drawing into the capture's texture, where the still screen cannot redraw its own.
    private bool capturing;
    private int frame;
    private Light? light;
    private PhysicsWorld? physics;
    private ViewFrustum view;
    private int shownFps;
    private string fpsText = "";
    private Camera? camera;

    public SceneRenderer(Runtime runtime, WindowSettings settings, FontLibrary fonts, FramePipeline pipeline)
    {
        this.pipeline = pipeline;
        this.runtime = runtime;
        this.settings = settings;
        gui = new GuiDrawer(fonts, textures);
        worldText = new WorldText(fonts);
        material = LoadMaterialDefault();
        material.Shader = shaders.Untextured.Shader;
    }

    /// <summary>Set to draw the next frame into a render texture and keep its pixels in <see cref="Captured"/>.</summary>
    public bool CaptureNext { get; set; }

    public FrameImage? Captured { get; private set; }

    /// <summary>Mesh draw calls of the last frame.</summary>
    public int MeshDrawCalls => batches.DrawCalls;

    /// <summary>Interface draw calls of the last frame (one per change of texture).</summary>
    public int GuiDrawCalls => gui.DrawCalls;

    /// <summary>Triangles of the meshes drawn in the last frame (effects and text left out).</summary>
    public int MeshTriangles => batches.Triangles;

    /// <summary>Meshes and textures held on the graphics card.</summary>
    public (int meshes, int textures) Uploaded => (meshes.Count, textures.Count);

    void IEngineSystem.Draw()
    {
        frame++;
        var (w, h) = (GetScreenWidth(), GetScreenHeight());
        var render = runtime.Service<RenderSettings>();
        var list = runtime.Service<DrawList>();
        // A screen that covers everything (a menu's backdrop) hides the sky and the world: neither is drawn.
        var cover = GuiDrawer.LastCover(list.Gui, w, h);
        // Gathering the scene touches no pixels: it runs before the frame in flight is shown, while the renderer finishes it.
        if (cover < 0)
            PrepareScene();
        pipeline.BeginFrame();
        var scaled = cover < 0 && DrawSmallScene(render, list, w, h);
        if (CaptureNext)
            DrawCaptured(render, list, cover, scaled, w, h);
        else
            DrawFrame(render, list, cover, scaled);
        pipeline.EndFrame();
        // The first picture, and the last before a scene is built (long work), are not kept waiting for the next frame.
        if (pipeline.FirstShown is null || runtime.SceneActivationDue)
            pipeline.ShowInFlight();
    }

    private void DrawCaptured(RenderSettings render, DrawList list, int cover, bool scaled, int width, int height)
    {
        CaptureNext = false;
        Fit(ref target, width, height);
        BeginTextureMode(target);
        capturing = true;
        DrawFrame(render, list, cover, scaled);
        capturing = false;
        EndTextureMode();
        Captured = ReadTarget();
        DrawTextureRec(target.Texture, new Raylib_cs.Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
    }

    // Below full scale, the sky and the world go into a smaller picture first, which the frame stretches over the window.
    private bool DrawSmallScene(RenderSettings render, DrawList list, int width, int height)
    {
        var scale = Math.Clamp(render.renderScale, RenderSettings.SmallestRenderScale, 1f);
        if (scale >= 1f || camera is null)
            return false;
        Fit(ref scene, Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
        BeginTextureMode(scene);
        FrameClear.To(MeshBatches.ToRaylib(render.skyTop));
        DrawScene(render, list, scene.Texture.Width, scene.Texture.Height);
        EndTextureMode();
        return true;
    }

    // A render texture of the size asked for, made again when the size changes; smoothed when it is stretched.
    private static void Fit(ref RenderTexture2D texture, int width, int height)
    {
        if (texture.Id != 0 && texture.Texture.Width == width && texture.Texture.Height == height)
            return;
        if (texture.Id != 0)
            UnloadRenderTexture(texture);
        texture = LoadRenderTexture(width, height);
        SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
    }

    private static void DrawSky(RenderSettings render, int width, int height) =>
        DrawRectangleGradientV(0, 0, width, height, MeshBatches.ToRaylib(render.skyTop), MeshBatches.ToRaylib(render.skyHorizon));

    private void DrawFrame(RenderSettings render, DrawList list, int cover, bool scaled)
    {
        var width = GetScreenWidth();
        var height = GetScreenHeight();
        FrameClear.To(MeshBatches.ToRaylib(render.skyTop));
        if (scaled)
        {
            var source = new Raylib_cs.Rectangle(0, 0, scene.Texture.Width, -scene.Texture.Height);
            DrawTexturePro(scene.Texture, source, new Raylib_cs.Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        else if (cover < 0)
        {
            DrawScene(render, list, width, height);
        }
        gui.BeginFrame();
        var use = still.Next(list.Gui, cover, list.Canvas, width, height, capturing);
        switch (use)
        {
            case StillScreen.Use.Direct:
                DrawInterface(list, cover);
                break;
            case StillScreen.Use.Refresh:
                still.BeginRefresh();
                DrawInterface(list, cover);
                still.EndRefresh();
                still.Show();
                break;
            case StillScreen.Use.Kept:
                still.Show();
                break;
        }
        if (settings.ShowFps)
            DrawFps();
        // A kept picture uses its textures without asking for them: nothing is freed while it shows.
        if (frame % FreeCheckInterval == 0 && use != StillScreen.Use.Kept)
        {
            meshes.FreeUnused(frame);
            textures.FreeUnused(frame);
        }
    }

    private void DrawInterface(DrawList list, int cover)
    {
        gui.Draw(list.Gui, frame, Math.Max(cover, 0));
        gui.Draw(list.Canvas, frame);
    }

    // What the world's drawing needs, worked out before any pixel is touched: the camera, its view, what it sees, merged.
    private void PrepareScene()
    {
        camera = Camera.main;
        if (camera is null)
            return;
        view = ViewFrustum.Of(camera);
        Collect(camera);
        batches.Prepare();
    }

    // The sky and the world, or the sky alone when no camera looks; what opaque panels will hide is left out.
    private void DrawScene(RenderSettings render, DrawList list, int width, int height)
    {
        if (camera is null)
        {
            DrawSky(render, width, height);
            return;
        }
        // Over a world of sky alone (a menu's backdrop) the sky under a panel costs less than marking the panel.
        if (batches.HasDraws)
        {
            var (windowWidth, windowHeight) = (GetScreenWidth(), GetScreenHeight());
            var inset = width == windowWidth && height == windowHeight ? MaskInset : ScaledMaskInset;
            InterfaceMask.Draw(list.Gui, list.Canvas, windowWidth, windowHeight, width, height, inset);
        }
        DrawWorld(camera, render, width / (float)height);
    }

    private void DrawWorld(Camera camera, RenderSettings render, float aspect)
    {
        var direction = light is null ? DefaultLightDirection : light.direction;
        var lightColour = light is null ? Vector3.One : ToVector(light.color) * light.intensity;
        shaders.SetScene(direction, lightColour, ToVector(render.ambientLight));
        WorldMirror.Begin(camera);
        batches.DrawOpaque(shaders, material, meshes, textures, frame);
        FarSky.Draw(camera, aspect, MeshBatches.ToRaylib(render.skyTop), MeshBatches.ToRaylib(render.skyHorizon));
        batches.DrawSeeThrough(shaders, material, meshes, textures, frame);
        effects.Draw(camera, textures, frame);
        DrawTexts(camera);
        WorldMirror.End();
    }

    private void DrawTexts(Camera camera)
    {
        if (texts.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var right = camera.transform.right;
        var up = camera.transform.up;
        foreach (var text in texts)
            worldText.Draw(text, right, up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>One pass over the live objects: meshes into their batches, effects, texts and the light.</summary>
    private void Collect(Camera camera)
    {
        effects.BeginFrame();
        texts.Clear();
        light = null;
        physics = runtime.FindService<PhysicsWorld>();
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || !obj.activeInHierarchy)
                continue;
            var components = obj.components;
            for (var k = 0; k < components.Count; k++)
            {
                switch (components[k])
                {
                    case MeshRenderer { enabled: true } r:
                        AddMeshRenderer(r);
                        break;
                    case BodyRenderer { enabled: true } b:
                        AddBody(b, camera);
                        break;
                    case TrailRenderer { enabled: true } t:
                        effects.Add(t);
                        break;
                    case ParticleSystem { enabled: true } p:
                        effects.Add(p);
                        break;
                    case TextMesh { enabled: true } text:
                        texts.Add(text);
                        break;
                    case Light { enabled: true } l when light is null:
                        light = l;
                        break;
                }
            }
        }
    }

    private void AddMeshRenderer(MeshRenderer r)
    {
        if (r.mesh is null || r.materials.Length == 0)
            return;
        var world = Physics.GetDrawMatrix(r.transform);
        if (view.Sees(r.mesh, world))
        {
            var parts = r.mesh.subMeshCount;
            for (var i = 0; i < parts; i++)
                batches.Add(r.mesh, i, r.materials[Math.Min(i, r.materials.Length - 1)], world, frame);
        }
        if (r.castShadow)
        {
            var size = r.mesh.bounds.size * r.transform.lossyScale;
            effects.AddShadow(r.transform.position, MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Z)) * 0.6f);
        }
    }

    private void AddBody(BodyRenderer b, Camera camera)
    {
        if (b.materials.Length == 0)
            return;
        var small = b.DrawnSmall(camera);
        foreach (var part in b.parts)
        {
            var mesh = part.MeshFor(small);
            if (part.bone == null || mesh.triangles.Length == 0 || !part.bone.gameObject.activeInHierarchy)
                continue;
            var slot = Math.Clamp(part.materialIndex, 0, b.materials.Length - 1);
            var world = WorldMatrix(part.bone);
            if (!view.Sees(mesh, world))
                continue;
            for (var i = 0; i < mesh.subMeshCount; i++)
                batches.Add(mesh, i, b.materials[slot], world, frame);
        }
        if (b.castShadow)
            effects.AddShadow(WorldMatrix(b.transform).Translation, 0.45f * MathF.Abs(b.transform.lossyScale.X));
    }

    /// <summary>Where to draw a transform: physics bodies blended between their last two fixed steps, so motion is smooth at any frame rate.</summary>
    private Matrix4x4 WorldMatrix(Transform t) => physics?.DrawMatrix(t) ?? t.localToWorldMatrix;

    private void DrawFps()
    {
        var fps = GetFPS();
        if (fps != shownFps || fpsText.Length == 0)
        {
            shownFps = fps;
            fpsText = $"{fps} FPS";
        }
        var text = fpsText;
        gui.DrawLabel(text, Font.Default, 18, new Rect(11, 9, 0, 0), TextAnchor.UpperLeft, Color.black.WithAlpha(0.6f));
        gui.DrawLabel(text, Font.Default, 18, new Rect(10, 8, 0, 0), TextAnchor.UpperLeft, Color.white);
    }

    private unsafe FrameImage ReadTarget()
    {
        var image = LoadImageFromTexture(target.Texture);
        ImageFlipVertical(ref image);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new Color32[image.Width * image.Height];
        new ReadOnlySpan<Color32>(image.Data, pixels.Length).CopyTo(pixels);
        var result = new FrameImage(image.Width, image.Height, pixels);
        UnloadImage(image);
        return result;
    }

    private static Vector3 ToVector(Color c) => new(c.r, c.g, c.b);

    public void Dispose()
    {
        if (target.Id != 0)
            UnloadRenderTexture(target);
        if (scene.Id != 0)
            UnloadRenderTexture(scene);
        unsafe
        {
            MemFree(material.Maps);
        }
        still.Dispose();
        effects.Dispose();
        batches.Dispose();
        shaders.Dispose();
        meshes.Dispose();
        textures.Dispose();
    }
}
