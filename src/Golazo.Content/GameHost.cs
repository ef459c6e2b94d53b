using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Hosts with every scene and screen of the game registered.</summary>
public static class GameHost
{
    /// <summary>A headless host with the whole game registered.</summary>
    public static HeadlessHost Headless(HostOptions options) => new(options, GameContent.Register);
}
