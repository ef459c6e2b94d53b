using System.Collections.Concurrent;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Templates of the content project by name, so that authored data (the catalogue) can refer to models
/// and effects built by code. Templates are factories with no state, so one registry serves every runtime.
/// </summary>
public static class ContentTemplates
{
    // The models the catalogue builds on are here from the start, so that loading it can check its references.
    private static readonly ConcurrentDictionary<string, Template> templates = new(StringComparer.Ordinal)
    {
        [BallModel.Template.name] = BallModel.Template,
    };

    /// <summary>Registers a template under a name; registering the same name again replaces it.</summary>
    public static void Register(string name, Template template)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(template);
        templates[name] = template;
    }

    /// <summary>Registers a template under its own name and returns it.</summary>
    public static Template Register(Template template)
    {
        Register(template.name, template);
        return template;
    }

    public static bool Contains(string name) => templates.ContainsKey(name);

    /// <exception cref="KeyNotFoundException">No template of that name is registered.</exception>
    public static Template Get(string name) =>
        templates.TryGetValue(name, out var template)
            ? template
            : throw new KeyNotFoundException($"no content template named \"{name}\" is registered");
}
