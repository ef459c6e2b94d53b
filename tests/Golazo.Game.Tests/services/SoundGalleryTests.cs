/*
 * Checks how the sound gallery names its clips and plays them by name. Each test makes a headless
 * host current, because the static PlaySound is called without naming a gallery or a host, and
 * then reads what was played from the host's Played list. The host has to outlive the gallery's
 * use, so the helper hands both back and the test disposes of the host.
 */
using Golazo.Content;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.Game.Tests.Services;

public sealed class SoundGalleryTests
{
    private static AudioClip Clip(string name) => new(name, new float[10], 44100);

    /// <summary>
    /// The clips are assigned in the same Build call that adds the component, so the gallery is
    /// never handed back without them. The caller owns the host.
    /// </summary>
    private static (HeadlessHost host, SoundGallery gallery) Gallery(params AudioClip[] clips)
    {
        var host = new HeadlessHost(new HostOptions());
        host.Runtime.MakeCurrent();
        var obj = new GameObject("Sounds");
        var gallery = host.Runtime.Build(() =>
        {
            var g = obj.AddComponent<SoundGallery>();
            g.sounds = clips;
            return g;
        });
        return (host, gallery);
    }

    [Fact]
    public void A_repeated_name_is_listed_with_its_own_index()
    {
        var kick = Clip("Kick");
        var kick3 = Clip("Kick");
        var (host, gallery) = Gallery(kick, Clip("Goal"), Clip("Goal"), kick3);
        using var _ = host;
        // The suffix is the clip's zero-based place in the array, not a count of repeats: the
        // second Kick sits at 3 and becomes Kick3, the second Goal at 2 becomes Goal2.
        Assert.Equal(["Kick", "Goal", "Goal2", "Kick3"], gallery.SoundList.Keys);
        Assert.Same(kick, gallery.SoundList["Kick"]);
        Assert.Same(kick3, gallery.SoundList["Kick3"]);
    }

    [Fact]
    public void Plays_overlap_and_unknown_names_fail()
    {
        var (host, _) = Gallery(Clip("Button1"), Clip("Goal1"));
        using var _h = host;
        SoundGallery.PlaySound("Button1");
        SoundGallery.PlaySound("Button1");
        SoundGallery.PlaySound("Goal1");
        Assert.Equal(["Button1", "Button1", "Goal1"], host.Played);
        Assert.Throws<KeyNotFoundException>(() => SoundGallery.PlaySound("Kick3"));
    }

    [Fact]
    public void Without_a_gallery_PlaySound_fails()
    {
        using var host = new HeadlessHost(new HostOptions());
        host.Runtime.MakeCurrent();
        Assert.Throws<InvalidOperationException>(() => SoundGallery.PlaySound("Button1"));
    }

    [Fact]
    public void The_game_gallery_holds_every_effect_the_game_plays()
    {
        using var host = new HeadlessHost(new HostOptions());
        host.Runtime.MakeCurrent();
        host.Runtime.Build(() => GameSounds.AddGallery());
        foreach (var name in new[] { "Button1", "BallBounce1", "Vesel1", "Goal1", "EndGame" })
            SoundGallery.PlaySound(name);
        Assert.Equal(["Button1", "BallBounce1", "Vesel1", "Goal1", "EndGame"], host.Played);
    }
}
