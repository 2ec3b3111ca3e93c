using Platform.Scene;

namespace Kestrow.Views.Core;

/// <summary>
/// A sub-view on the object tree of an <see cref="EngineView"/>, which links it to the same entity. It registers no
/// listeners of its own.
/// </summary>
public abstract class EngineChildView : SceneView
{
    /// <summary>An editor-side setting of the owner; not read at run time.</summary>
    public bool AutoCollect = true;

    private Transform? _transform;

    protected Transform CachedTransform => _transform ??= Transform;
}
