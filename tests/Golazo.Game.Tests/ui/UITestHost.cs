/*
 * Registers the given build action as a scene while constructing the host, then loads it; the
 * extension methods expose what was drawn.
 */
using Golazo.Engine;

namespace Golazo.Game.Tests;

/// <summary>A headless host running one small scene built by the test, 1280×720, frames of 1/16 s.</summary>
internal static class UITestHost
{
    /// <summary>
    /// A power of two is exact in binary, so 16 frames sum to exactly one second.
    /// </summary>
    public const float Frame = 1f / 16f;

    /// <summary>
    /// The caller runs the frames and disposes the host.
    /// </summary>
    public static HeadlessHost Start(Action build, PlatformKind platform = PlatformKind.Desktop)
    {
        var host = new HeadlessHost(new HostOptions { Platform = platform, FrameTime = Frame },
            r => r.Scenes.Register("Test", build));
        host.Input.SetScreenSize(1280, 720);
        host.LoadScene("Test");
        return host;
    }

    public static IReadOnlyList<DrawCommand> Gui(this HeadlessHost host) => host.Runtime.Service<DrawList>().Gui;

    public static IReadOnlyList<DrawCommand> Canvas(this HeadlessHost host) => host.Runtime.Service<DrawList>().Canvas;
}
