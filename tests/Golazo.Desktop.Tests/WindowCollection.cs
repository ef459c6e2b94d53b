namespace Golazo.Desktop.Tests;

/// <summary>The window tests run one after another, so only one window is open at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
