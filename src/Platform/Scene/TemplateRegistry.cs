namespace Platform.Scene;

/// <summary>Object templates registered by key; the stand-in for authored prefabs.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, SceneTemplate> _templates = new(StringComparer.Ordinal);

    public IEnumerable<string> Keys => _templates.Keys;

    /// <summary>Registers a template; a key may be registered once.</summary>
    public SceneTemplate Register(string key, Func<SceneObject> factory, params string[] labels)
    {
        ArgumentNullException.ThrowIfNull(factory);
        var template = new SceneTemplate(key, factory, labels);
        if (!_templates.TryAdd(key, template))
            throw new ArgumentException($"A template with key '{key}' is already registered.", nameof(key));
        return template;
    }

    public bool Contains(string key) => _templates.ContainsKey(key);

    public SceneTemplate? Find(string key) => _templates.GetValueOrDefault(key);

    /// <summary>The template with this key; a missing key fails with a message naming it.</summary>
    public SceneTemplate Get(string key) =>
        Find(key) ?? throw new KeyNotFoundException($"No object template is registered with key '{key}'.");

    /// <summary>Keys of the templates that carry <paramref name="label"/>, in registration order.</summary>
    public IEnumerable<string> KeysWithLabel(string label)
    {
        foreach (var template in _templates.Values)
        {
            if (template.Labels.Contains(label)) yield return template.Key;
        }
    }

    public SceneObject Instantiate(string key, Transform? parent = null, Scene? scene = null) => Get(key).Instantiate(parent, scene);

    /// <summary>An instance of the template, or none when no template has the key.</summary>
    public SceneObject? TryInstantiate(string key, Transform? parent = null, Scene? scene = null) => Find(key)?.Instantiate(parent, scene);
}
