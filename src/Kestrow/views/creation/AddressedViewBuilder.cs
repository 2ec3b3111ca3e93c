/*
 * Turns a template key into a linked view on an entity within one call to Build. Build loads the
 * template, records its key as the entity's Asset, takes a view from ViewPools or makes a fresh
 * copy, then links and adds it. A load marked for release waits in a dictionary until the entity's
 * destroy event releases it.
 */
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Core;
using Platform.Assets;
using Platform.Logging;
using Platform.Scene;

namespace Kestrow.Views.Creation;

/// <summary>
/// The shared work of the two addressed view builders: load the template (waiting in the frame), release the load
/// with the entity when asked, then take the view from the pool or instantiate it, and link it.
/// </summary>
internal sealed class AddressedViewBuilder
{
    private readonly Logger _logger;
    private readonly Contexts _contexts;
    private readonly Dictionary<GameEntity, AssetHandle<SceneTemplate>> _autoReleased = new();

    public AddressedViewBuilder(Contexts contexts, string ownerName)
    {
        _contexts = contexts;
        _logger = Log.For(ownerName);
    }

    public int PendingReleases => _autoReleased.Count;

    public void Build(GameEntity entity, string key, bool autoRelease)
    {
        var handle = Assets.Store.LoadAssetAsync<SceneTemplate>(key);
        entity.ReplaceAsyncOperationHandle(handle);
        // Pooled entities are left out because the pool's factory holds on to the template and may
        // instantiate it after this entity is gone. Registering before the status check covers
        // failed loads too.
        if (autoRelease && !entity.isPooled)
        {
            _autoReleased[entity] = handle;
            entity.OnDestroyEntity += OnEntityDestroyed;
        }
        if (handle.Status != AssetStatus.Succeeded || handle.Result is not { } template)
        {
            _logger.Error($"The view template \"{key}\" could not be loaded; the entity gets no view.");
            return;
        }
        entity.ReplaceAsset(template.Key);
        var parent = entity.hasParent ? entity.parent.Value?.gameObject.Transform : null;
        var view = entity.isPooled
            ? ViewPools.Get(_contexts, template.Key, static (t, p) => Instantiate(t, p), template, parent)
            : Instantiate(template, parent);
        if (view is null)
        {
            _logger.Error($"The template \"{key}\" has no view.");
            return;
        }
        // EngineView.Cleanup looks up the pool by the view's name, so this must equal the pool id
        // used above.
        view.name = template.Key;
        view.Link(_contexts, entity);
        entity.AddView(view);
    }

    private static IView? Instantiate(SceneTemplate template, Transform? parent) =>
        SceneRoots.Place(template.Instantiate(), parent).GetComponent<IView>();

    private void OnEntityDestroyed(Varnix.Entity entity)
    {
        entity.OnDestroyEntity -= OnEntityDestroyed;
        var game = (GameEntity)entity;
        // Taking the entry out as it is read keeps the handle from being released twice here.
        if (_autoReleased.Remove(game, out var handle) && handle.IsValid) handle.Release();
    }
}
