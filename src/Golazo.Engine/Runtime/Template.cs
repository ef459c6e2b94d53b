namespace Golazo.Engine;

/// <summary>
/// A named factory that builds a fresh object tree. Designer-set fields hold templates, never live objects.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    /// <summary>Builds the object tree; called by the runtime inside a build batch.</summary>
    internal GameObject Build() => build();

    public override string ToString() => name;
}
