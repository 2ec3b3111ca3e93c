namespace Platform.Scene;

/// <summary>An object used after it was destroyed.</summary>
public sealed class SceneObjectDestroyedException(string name) : InvalidOperationException($"Scene object '{name}' has been destroyed.")
{
    /// <summary>The destroyed object's name.</summary>
    public string ObjectName { get; } = name;
}
