using Kestrow;
using Kestrow.Views.Core;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Views of the mode that live on Game entities of the main game: taken from the mode's pools, linked as main-game views.</summary>
public static class GameEntityExtensions
{
    /// <summary>
    /// Takes a view from its template's pool under <paramref name="parent"/>, links the main-game view on its object
    /// to <paramref name="entity"/> and gives the entity its <c>Asset</c> (the template's name) and <c>View</c>.
    /// </summary>
    public static T CreateViewAndLink<T>(this GameEntity entity, IViewTemplate template, Transform? parent, bool worldPositionStays) where T : SceneComponent, IGenericView
    {
        var view = ViewObjectPool.GetViewFromObjectPool<T>(template, parent, worldPositionStays);
        var engineView = view.SceneObject.GetComponent<EngineView>()
            ?? throw new InvalidOperationException($"The scene object named \"{view.SceneObject.Name}\" does not have a component of the type named \"{nameof(EngineView)}\".");
        engineView.Link(Contexts.sharedInstance, entity);
        entity.AddAsset(template.Name);
        entity.AddView(engineView);
        return view;
    }
}
