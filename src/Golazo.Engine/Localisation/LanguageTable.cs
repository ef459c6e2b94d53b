using System.Text.Json;

namespace Golazo.Engine;

/// <summary>
/// One language's table: texts by key and assets (such as its font) by key. Its code is the language's
/// two-letter ISO 639-1 code in capitals ("EN", "FA").
/// </summary>
public sealed class LanguageTable
{
    private readonly Dictionary<string, string> texts;
    private readonly Dictionary<string, object> assets;

    /// <summary>A table of the given code (any case; kept in capitals), display name, texts and assets.</summary>
    public LanguageTable(string code, string name, IReadOnlyDictionary<string, string> texts, IReadOnlyDictionary<string, object>? assets = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(code);
        this.code = code.ToUpperInvariant();
        this.name = name;
        this.texts = new Dictionary<string, string>(texts, StringComparer.Ordinal);
        this.assets = assets is null ? new(StringComparer.Ordinal) : new Dictionary<string, object>(assets, StringComparer.Ordinal);
    }

    /// <summary>Two-letter ISO 639-1 code in capitals.</summary>
    public string code { get; }

    /// <summary>The language's own name for itself.</summary>
    public string name { get; }

    /// <summary>Texts by key.</summary>
    public IReadOnlyDictionary<string, string> Texts => texts;

    /// <summary>Assets (such as the language's font) by key.</summary>
    public IReadOnlyDictionary<string, object> Assets => assets;

    /// <summary>The text under the key, if the table has one.</summary>
    public bool TryGetText(string key, out string text) => texts.TryGetValue(key, out text!);

    /// <summary>The asset under the key, or null.</summary>
    public object? GetAsset(string key) => assets.GetValueOrDefault(key);

    /// <summary>
    /// Reads a table file: <c>{"code": "EN", "name": "English", "texts": {key: text}, "assets": {key: asset name}}</c>.
    /// Asset names are turned into objects by <paramref name="resolveAsset"/>.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not a language table, or an asset name is unknown.</exception>
    public static LanguageTable FromJson(string json, Func<string, string, object?> resolveAsset, string source = "language table")
    {
        ArgumentNullException.ThrowIfNull(resolveAsset);
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            var code = Required(root, "code", source).GetString() ?? "";
            var name = root.TryGetProperty("name", out var n) ? n.GetString() ?? code : code;
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in Required(root, "texts", source).EnumerateObject())
                texts[p.Name] = p.Value.GetString() ?? "";
            var assets = new Dictionary<string, object>(StringComparer.Ordinal);
            if (root.TryGetProperty("assets", out var a))
            {
                foreach (var p in a.EnumerateObject())
                {
                    var assetName = p.Value.GetString() ?? "";
                    assets[p.Name] = resolveAsset(p.Name, assetName)
                                     ?? throw new InvalidDataException($"{source}: asset \"{p.Name}\" names \"{assetName}\", which is not known");
                }
            }
            return new LanguageTable(code, name, texts, assets);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"{source}: {ex.Message}", ex);
        }
    }

    private static JsonElement Required(JsonElement root, string key, string source) =>
        root.TryGetProperty(key, out var value) ? value : throw new InvalidDataException($"{source}: \"{key}\" is missing");

    public override string ToString() => code;
}
