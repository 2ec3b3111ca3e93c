using Kestrow;
using Kestrow.Views.Core;

namespace ScavengerHunt.Views;

/// <summary>How a hunt view lets go of a view it made for an entity of its own, when the hunt closes or moves on.</summary>
public static class HuntViewRelease
{
    /// <summary>
    /// Unlinks <paramref name="view"/> and destroys its <paramref name="entity"/> (unless it is on its way out
    /// already), so the view's object can go with no link left. The hunt's entities all go in one batch when it
    /// closes: an entity whose destroyed notice is still to come has no listener left for it, and the notice
    /// passes it over.
    /// </summary>
    public static void LetGo(EngineView view, GameEntity? entity)
    {
        view.Unlink();
        if (entity is { isEnabled: true, isDestroyed: false }) entity.isDestroyed = true;
    }
}
