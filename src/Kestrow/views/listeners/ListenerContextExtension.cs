/*
 * Gives a view an entity of its own to hang listener components on, with a matching pair of calls
 * to open and close its lifetime. Each Create overload makes an entity in its context and passes
 * it through Retained; each Destroy overload goes to ReleaseAndDestroy. The overloads differ by
 * type alone, so the caller gets the concrete entity type with its generated listener methods. The
 * owner given at the end must be the same object that was given at creation.
 */
namespace Kestrow.Views.Listeners;

/// <summary>
/// Listener entities: an entity of a context that a view owns (it is retained by the view) to carry the view's
/// any-entity listener components; released and, when still enabled, destroyed when the view is done.
/// </summary>
public static class ListenerContextExtension
{
    public static GameEntity CreateListenerEntity(this GameContext context, object owner) => Retained(context.CreateEntity(), owner);

    public static GameStateEntity CreateListenerEntity(this GameStateContext context, object owner) => Retained(context.CreateEntity(), owner);

    public static AppEntity CreateListenerEntity(this AppContext context, object owner) => Retained(context.CreateEntity(), owner);

    public static InputEntity CreateListenerEntity(this InputContext context, object owner) => Retained(context.CreateEntity(), owner);

    public static ConfigEntity CreateListenerEntity(this ConfigContext context, object owner) => Retained(context.CreateEntity(), owner);

    public static AudioEntity CreateListenerEntity(this AudioContext context, object owner) => Retained(context.CreateEntity(), owner);

    public static TrafficPuzzleEntity CreateListenerEntity(this TrafficPuzzleContext context, object owner) => Retained(context.CreateEntity(), owner);

    public static TrafficPuzzleMetaEntity CreateListenerEntity(this TrafficPuzzleMetaContext context, object owner) => Retained(context.CreateEntity(), owner);

    public static void DestroyListenerEntity(this GameEntity entity, object owner) => ReleaseAndDestroy(entity, owner);

    public static void DestroyListenerEntity(this GameStateEntity entity, object owner) => ReleaseAndDestroy(entity, owner);

    public static void DestroyListenerEntity(this AppEntity entity, object owner) => ReleaseAndDestroy(entity, owner);

    public static void DestroyListenerEntity(this InputEntity entity, object owner) => ReleaseAndDestroy(entity, owner);

    public static void DestroyListenerEntity(this ConfigEntity entity, object owner) => ReleaseAndDestroy(entity, owner);

    public static void DestroyListenerEntity(this AudioEntity entity, object owner) => ReleaseAndDestroy(entity, owner);

    public static void DestroyListenerEntity(this TrafficPuzzleEntity entity, object owner) => ReleaseAndDestroy(entity, owner);

    public static void DestroyListenerEntity(this TrafficPuzzleMetaEntity entity, object owner) => ReleaseAndDestroy(entity, owner);

    /// <summary>
    /// Returns the entity it was given, so each creation overload can stay a single expression
    /// without losing the concrete type.
    /// </summary>
    internal static T Retained<T>(T entity, object owner) where T : Varnix.Entity
    {
        entity.Retain(owner);
        return entity;
    }

    internal static void ReleaseAndDestroy(Varnix.Entity entity, object owner)
    {
        // The view's hold is dropped first, whatever state the entity is in; the enabled check
        // then avoids destroying an entity that something else has already destroyed, such as at a
        // context reset.
        entity.Release(owner);
        if (entity.isEnabled) entity.Destroy();
    }
}
