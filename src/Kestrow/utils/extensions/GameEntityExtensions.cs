using Kestrow;
using Kestrow.Views;

namespace Vexmoor.Utils.Extensions;

public static class GameEntityExtensions
{
    /// <summary>Links the view to the entity at once and adds its View component, without the view-creation systems.</summary>
    public static void AddViewNow(this GameEntity gameEntity, IView view)
    {
        view.Link(Contexts.sharedInstance, gameEntity);
        gameEntity.AddView(view);
    }

    public static bool TryGetView<T>(this GameEntity entity, out T view)
    {
        var found = entity.hasView && entity.view.Value is T;
        view = found ? (T)entity.view.Value : default!;
        return found;
    }
}
