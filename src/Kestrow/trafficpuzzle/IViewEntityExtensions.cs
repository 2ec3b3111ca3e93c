using Kestrow;
using Platform.Logging;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Makes a view from its template and links it to an entity of the mode; when the entity goes the view is unlinked,
/// waits for its closing animations (unless the destruction is immediate) and cleans up.
/// </summary>
public static class IViewEntityExtensions
{
    // The root of the running app (each test scope has its own).
    private static Contexts SharedContexts => Contexts.sharedInstance;

    public static T CreateViewAndLink<T>(this IViewEntity entity, IViewTemplate template, bool pooled, Transform? parent) where T : SceneComponent, IEntityView, IGenericView
    {
        var view = pooled ? ViewObjectPool.GetViewFromObjectPool<T>(template, parent) : ViewObjectPool.InstantiateView<T>(template, parent);
        if (view is null || view.IsDestroyed)
        {
            var error = new InvalidOperationException($"The scene object named \"{template.Name}\" does not have a component of the type named \"{typeof(T).Name}\".");
            EngineLog.Exception(error, template.Name);
            throw error;
        }
        view.Link(SharedContexts, entity);
        entity.AddTrafficPuzzleView(view);
        entity.OnBeforeDestroyEntity += immediate => _ = Release(view, immediate);
        return view;
    }

    private static async Task Release(IEntityView view, bool immediate)
    {
        try
        {
            view.Unlink();
            if (!immediate) await view.WaitForCleanUp();
            view.CleanUp();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}
