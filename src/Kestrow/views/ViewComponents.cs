#nullable disable
using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Platform.Scene;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Views;

/// <summary>
/// Name of the template of the entity's view; <c>AddViewFromResourcesSystem</c> builds the view from it.
/// </summary>
public sealed class AssetComponent : IComponent
{
    public string Value;
}

/// <summary>
/// Reference to the template of the entity's view, loaded by the asynchronous asset system; with <c>Autorelease</c>
/// the load is released when the entity goes (unless pooled).
/// </summary>
public sealed class AssetReferenceComponent : IComponent
{
    public AssetReference Value;
    public bool Autorelease;
}

/// <summary>
/// Key under which the asynchronous asset system loads the template of the entity's view; with <c>AutoRelease</c>
/// the load is released when the entity goes (unless pooled).
/// </summary>
public sealed class AssetStringComponent : IComponent
{
    public string Value;
    public bool AutoRelease;
}

/// <summary>
/// The running load of the entity's view template, added by the asynchronous view builders when they start it.
/// </summary>
public sealed class AsyncOperationHandleComponent : IComponent
{
    public AssetHandle<SceneTemplate> Value;
}

/// <summary>The view linked to the entity; the view builders add it once the view is linked.</summary>
public sealed class ViewComponent : IComponent
{
    public IView Value;
}

/// <summary>
/// The view under whose object the entity's view object is placed; without it the object has no parent.
/// </summary>
public sealed class ParentComponent : IComponent
{
    public IView Value;
}

/// <summary>
/// The entity's view object comes from its template's pool and goes back there when the entity is destroyed.
/// </summary>
public sealed class PooledComponent : IComponent
{
}

/// <summary>
/// The idle views of one template, on a pool entity of its own; <c>Id</c> is the template's name and keys a primary
/// index. Created by the view builders.
/// </summary>
public sealed class ObjectPoolComponent : IComponent
{
    [PrimaryEntityIndex] public string Id;
    public ObjectPool<IView> Value;
}
