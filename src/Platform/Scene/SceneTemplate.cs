namespace Platform.Scene;

/// <summary>
/// An object template ("prefab"): a key and a factory that builds a fresh scene-object tree. Instances are
/// named after the key.
/// </summary>
public sealed class SceneTemplate
{
    private readonly Func<SceneObject> _factory;

    public SceneTemplate(string key, Func<SceneObject> factory, IReadOnlyCollection<string>? labels = null)
    {
        Key = key;
        _factory = factory;
        Labels = labels ?? Array.Empty<string>();
    }

    public string Key { get; }

    public IReadOnlyCollection<string> Labels { get; }

    /// <summary>Builds a new instance under <paramref name="parent"/> (local placement as built), or as a root of <paramref name="scene"/>.</summary>
    public SceneObject Instantiate(Transform? parent = null, Scene? scene = null)
    {
        var instance = _factory() ?? throw new InvalidOperationException($"Template '{Key}' built no scene object.");
        instance.Name = Key;
        if (parent is not null) instance.Transform.SetParent(parent, worldPositionStays: false);
        else scene?.Add(instance);
        return instance;
    }

    public override string ToString() => Key;
}
