/*
 * Keeps the builders that the runtime looks up by exact, case-sensitive scene name.
 */
namespace Golazo.Engine;

/// <summary>Scenes by name, each a builder that creates the scene's objects.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);

    /// <summary>
    /// Registering a name again replaces its builder.
    /// </summary>
    public void Register(string name, Action build) => builders[name] = build;

    public bool Contains(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>
    /// Throws on an unknown name, so LoadSceneNow fails before unloading the current scene.
    /// </summary>
    internal Action Get(string name) =>
        builders.TryGetValue(name, out var build) ? build : throw new ArgumentException($"no scene is registered under the name '{name}'", nameof(name));
}
