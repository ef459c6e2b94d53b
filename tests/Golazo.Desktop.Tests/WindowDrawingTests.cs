/*
 * Renders small test scenes in a real window and judges them by captured pixels, by the count of
 * mesh draw calls or by what is held on the graphics card; the last test compares object state
 * instead. Each test opens its own host through Open and disposes it, so its window is gone before
 * the next one opens. Find and the colour predicates reduce an image to a centre and a pixel
 * count, which can be compared with where the camera maths puts an object.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowDrawingTests
{
    /// <summary>
    /// The caller owns the host and must dispose it. The fixed seed and frame time make runs
    /// repeatable, and the comparison with the headless host relies on seed 7 here.
    /// </summary>
    private static WindowHost Open(string scene)
    {
        var host = new WindowHost(new HostOptions { Seed = 7 }, TestScenes.Register, new WindowSettings { FixedFrameTime = true });
        host.LoadScene(scene);
        return host;
    }

    /// <summary>Centre and count of the pixels that are clearly of one primary colour.</summary>
    private static (Vector2 centre, int count) Find(FrameImage image, Func<Color32, bool> match)
    {
        var sum = Vector2.Zero;
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (match(image.GetPixel(x, y)))
                {
                    sum += new Vector2(x, y);
                    count++;
                }
            }
        }
        // Without a match the centre is (-1, -1), a point outside the image, instead of the NaN
        // that dividing by zero would give.
        return (count > 0 ? sum / count : new Vector2(-1), count);
    }

    /// <summary>
    /// The limits leave room for shading but shut out greys: (130, 50, 50) counts as red, while
    /// (130, 130, 130) matches none of the three.
    /// </summary>
    private static bool Red(Color32 c) => c.r > 120 && c.g < 60 && c.b < 60;
    private static bool Blue(Color32 c) => c.b > 120 && c.r < 60 && c.g < 60;
    private static bool Green(Color32 c) => c.g > 120 && c.r < 60 && c.b < 60;

    [DesktopFact]
    public void The_left_handed_world_is_drawn_unmirrored_where_the_camera_says()
    {
        using var host = Open(TestScenes.Boxes);
        host.RunFrames(2);
        var image = host.CaptureFrame();
        var red = Find(image, Red);
        var blue = Find(image, Blue);
        var green = Find(image, Green);
        Assert.True(red.count > 200 && blue.count > 200 && green.count > 100, $"boxes not drawn: red {red.count}, blue {blue.count}, green {green.count}");
        Assert.True(red.centre.X < image.Width / 2f, $"red box at x = -10 drawn at {red.centre}, not in the left half");
        Assert.True(blue.centre.X > image.Width / 2f, $"blue box at x = +10 drawn at {blue.centre}, not in the right half");
        // Image rows count downwards, so a smaller Y is higher on the screen.
        Assert.True(green.centre.Y < red.centre.Y, "the far box (z = +15) should be higher on the screen");

        var camera = host.Runtime.FindObjectOfType<Camera>()!;
        foreach (var (world, drawn) in new[] { (TestScenes.RedBox, red.centre), (TestScenes.BlueBox, blue.centre), (TestScenes.GreenBox, green.centre) })
        {
            var screen = camera.WorldToScreenPoint(world);
            // Screen points count y from the bottom and image rows from the top, hence the flip:
            // in an image 720 high, a screen y of 500 is row 220.
            var expected = new Vector2(screen.X, image.Height - screen.Y);
            // The centre of the visible pixels is only near the projected point, so 12 pixels of
            // difference are allowed.
            Assert.True(Vector2.Distance(expected, drawn) < 12f, $"{world} drawn at {drawn}, camera maths says {expected}");
        }
    }

    [DesktopFact]
    public void Opaque_untextured_meshes_of_every_colour_share_one_draw_and_keep_their_colours()
    {
        using var host = Open(TestScenes.Boxes);
        host.RunFrames(1);
        var image = host.CaptureFrame();

        Assert.Equal(1, host.MeshDrawCalls);
        Assert.True(Find(image, Red).count > 200 && Find(image, Blue).count > 200 && Find(image, Green).count > 100, "each box keeps its own colour");
        var camera = host.Runtime.FindObjectOfType<Camera>()!;
        var floor = camera.WorldToScreenPoint(new Vector3(0, 0, -5));
        // The extra 1 keeps the row inside the image: a screen y of 0 becomes the last row, Height
        // - 1, not Height.
        var onFloor = image.GetPixel((int)floor.X, image.Height - 1 - (int)floor.Y);
        Assert.True(onFloor.r is > 40 and < 200 && Math.Abs(onFloor.r - onFloor.b) < 20, $"the floor stays grey: {onFloor}");
    }

    [DesktopFact]
    public void Disabled_renderers_and_inactive_objects_are_not_drawn()
    {
        using var host = Open(TestScenes.Boxes);
        host.RunFrames(1);
        // One object loses only its renderer and the other is switched off whole, so both ways of
        // hiding are covered. The green box must still appear, or an empty frame would pass too.
        host.Runtime.FindObject("Red")!.GetComponent<MeshRenderer>()!.enabled = false;
        host.Runtime.FindObject("Blue")!.SetActive(false);
        var image = host.CaptureFrame();
        Assert.Equal(0, Find(image, Red).count);
        Assert.Equal(0, Find(image, Blue).count);
        Assert.True(Find(image, Green).count > 100);
    }

    [DesktopFact]
    public void Texture_offset_colour_and_texture_changes_show_on_the_next_frame()
    {
        using var host = Open(TestScenes.Banner);
        var material = host.Runtime.FindObjectOfType<MeshRenderer>()!.material!;
        Color32 Left(FrameImage image) => image.GetPixel(image.Width / 4, image.Height / 2);
        Color32 Right(FrameImage image) => image.GetPixel(image.Width * 3 / 4, image.Height / 2);

        var plain = host.CaptureFrame();
        Assert.True(Red(Left(plain)) && Blue(Right(plain)), $"left {Left(plain)}, right {Right(plain)}");

        // Half a texture width swaps the two colours, because the part pushed past the edge wraps
        // round to the start.
        material.mainTextureOffset = new System.Numerics.Vector2(0.5f, 0f);
        var shifted = host.CaptureFrame();
        Assert.True(Blue(Left(shifted)) && Red(Right(shifted)), $"shifted: left {Left(shifted)}, right {Right(shifted)}");

        // The tint multiplies channel by channel: red (1, 0, 0) times cyan (0, 1, 1) is black, and
        // blue (0, 0, 1) stays blue.
        material.color = new Color(0f, 1f, 1f);
        var tinted = host.CaptureFrame();
        Assert.True(Blue(Left(tinted)), $"a cyan tint keeps blue: {Left(tinted)}");
        Assert.True(Right(tinted) is { r: < 20, g: < 20, b: < 20 }, $"a cyan tint takes red to black: {Right(tinted)}");

        // The offset of 0.5 still applies, so the pixel at (0, 0), which was red, is looked for in
        // the right half.
        material.mainTexture!.SetPixel(0, 0, new Color32(0, 255, 0));
        material.mainTexture.Apply();
        material.color = Color.white;
        Assert.True(Green(Right(host.CaptureFrame())), "changed pixels are uploaded again");
    }

    [DesktopFact]
    public void Every_one_of_many_small_meshes_of_one_look_is_drawn()
    {
        using var host = Open(TestScenes.Crowd);
        var image = host.CaptureFrame();
        var camera = host.Runtime.FindObjectOfType<Camera>()!;
        // Indexes are gathered instead of failing at the first gap, so a failure shows which
        // meshes are missing. Each mesh is judged by the one pixel at its projected position.
        var missing = new List<int>();
        for (var i = 0; i < TestScenes.CrowdSide * TestScenes.CrowdSide; i++)
        {
            var screen = camera.WorldToScreenPoint(TestScenes.CrowdPosition(i));
            if (!Red(image.GetPixel((int)screen.X, image.Height - 1 - (int)screen.Y)))
                missing.Add(i);
        }
        Assert.Empty(missing);
    }

    [DesktopFact]
    public void Each_part_of_a_mesh_takes_its_own_material_merged_or_drawn_alone()
    {
        // The using block closes this window before the second scene opens another; a using
        // declaration would keep both open to the end of the method.
        using (var host = Open(TestScenes.TwoPartsSmall))
        {
            var image = host.CaptureFrame();
            Assert.True(Red(image.GetPixel(image.Width / 4, image.Height / 2)), "first part (left quad) should be red");
            Assert.True(Blue(image.GetPixel(image.Width * 3 / 4, image.Height / 2)), "second part (right quad) should be blue");
            host.Runtime.FindObjectOfType<MeshRenderer>()!.materials = [new Material("Green", new Color(0, 1, 0)) { unlit = true }];
            image = host.CaptureFrame();
            Assert.True(Green(image.GetPixel(image.Width / 4, image.Height / 2)) && Green(image.GetPixel(image.Width * 3 / 4, image.Height / 2)),
                "with one material every part takes it");
        }
        using (var host = Open(TestScenes.TwoPartsLarge))
        {
            // Guards the scene itself: if its mesh shrank, this half could end up testing the same
            // merged path as the small scene above.
            Assert.True(host.Runtime.FindObjectOfType<MeshRenderer>()!.mesh!.vertices.Length > 2048);
            var image = host.CaptureFrame();
            Assert.True(Red(image.GetPixel(image.Width / 2, image.Height / 4)), $"first part (top) should be red: {image.GetPixel(image.Width / 2, image.Height / 4)}");
            Assert.True(Blue(image.GetPixel(image.Width / 2, image.Height * 3 / 4)), $"second part (bottom) should be blue: {image.GetPixel(image.Width / 2, image.Height * 3 / 4)}");
        }
    }

    [DesktopFact]
    public void A_large_mesh_behind_the_camera_is_not_drawn()
    {
        using var host = Open(TestScenes.TwoPartsLarge);
        host.RunFrame();
        Assert.Equal(2, host.MeshDrawCalls);
        // The camera keeps its rotation, so moving it forward to z = 20 leaves the mesh behind it.
        // The two draws counted before the move show that the zero comes from the move.
        Camera.main!.transform.position = new Vector3(0, 0, 20);
        host.RunFrame();
        Assert.Equal(0, host.MeshDrawCalls);
    }

    [DesktopFact]
    public void Meshes_and_textures_go_to_the_card_once_and_are_freed_after_their_object_is_gone()
    {
        using var host = Open(TestScenes.TwoPartsLarge);
        // The texture is added so that the scene has one mesh and one texture to upload. Thirty
        // frames of drawing must leave the count at one each.
        host.Runtime.FindObjectOfType<MeshRenderer>()!.materials[0].mainTexture = new Texture2D("Dot", 4, 4);
        host.RunFrames(30);
        Assert.Equal((1, 1), host.Uploaded);
        EngineObject.Destroy(host.Runtime.FindObject("Parts")!);
        // Uploaded falls back to zero, so it tells what is held now and not a running total.
        // Freeing need not follow at once, which is why many frames are run before the check.
        host.RunFrames(960);
        Assert.Equal((0, 0), host.Uploaded);
    }

    [DesktopFact]
    public void The_window_advances_a_scene_exactly_as_the_headless_host_does()
    {
        // Puts the moving state into text, so one comparison covers walkers, particles and trail,
        // and a failure shows the differing values. It reads the first particle, so at least one
        // must exist when it is called.
        static string Snapshot(Runtime runtime)
        {
            var parts = runtime.Objects.Where(o => o.name.StartsWith("Walker")).Select(o => $"{o.name} {o.transform.position} {o.transform.rotation}").ToList();
            var sparks = runtime.FindObjectOfType<ParticleSystem>()!;
            parts.Add($"sparks {sparks.particleCount} {sparks.Particles[0].position}");
            parts.Add($"trail {runtime.FindObjectOfType<TrailRenderer>()!.positionCount}");
            return string.Join("\n", parts);
        }

        const int frames = 150;
        string headless;
        // Seed, scene and frame count must match the window run below, or the snapshots differ for
        // reasons unrelated to the host. Only the text outlives this block, so the two runtimes
        // are not alive together.
        using (var host = new HeadlessHost(new HostOptions { Seed = 7 }, TestScenes.Register))
        {
            host.LoadScene(TestScenes.Motion);
            host.RunFrames(frames);
            headless = Snapshot(host.Runtime);
        }
        using (var window = Open(TestScenes.Motion))
        {
            window.RunFrames(frames);
            Assert.Equal(headless, Snapshot(window.Runtime));
        }
    }
}
