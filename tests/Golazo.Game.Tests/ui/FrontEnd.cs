using Golazo.Content;
using Golazo.Engine;

namespace Golazo.Game.Tests.ui;

/// <summary>The whole game headless at 1280×720, started in a front-end scene, driven with the mouse as a player would.</summary>
internal static class FrontEnd
{
    public static HeadlessHost Start(string scene, Action? saved = null, PlatformKind platform = PlatformKind.Desktop, bool offline = false,
        string? folder = null, bool platformFixed = false)
    {
        var host = GameHost.Headless(new HostOptions { Platform = platform, Offline = offline, DataFolder = folder, PlatformFixed = platformFixed });
        host.Input.SetScreenSize(1280, 720);
        host.Runtime.MakeCurrent();
        saved?.Invoke();
        host.LoadScene(scene);
        host.RunFrames(2);
        return host;
    }

    /// <summary>Lets the opening screens finish easing in.</summary>
    public static HeadlessHost Settled(this HeadlessHost host)
    {
        host.RunSeconds(1f);
        return host;
    }

    /// <summary>Moves the mouse onto the live button of that name and presses and releases it, a frame each.</summary>
    public static void Click(this HeadlessHost host, string button)
    {
        var target = host.FindObject(button) ?? throw new InvalidOperationException($"no button named {button} is open");
        var rect = target.GetComponent<RectTransform>()!.screenRect;
        host.Input.MouseMove(rect.x + rect.width / 2f, 720f - (rect.y + rect.height / 2f));
        host.RunFrame();
        host.Input.MouseDown();
        host.RunFrame();
        host.Input.MouseUp();
        host.RunFrames(2);
    }

    public static bool IsOpen(this HeadlessHost host, string screen) => host.FindObject(screen) is { activeInHierarchy: true };
}
