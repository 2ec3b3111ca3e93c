using Kestrow;
using Kestrow.Views.Listeners;

namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>Listener entities of the daily bonus: a DailyBonus entity a view owns to carry its any-entity listeners.</summary>
public static class DailyBonusContextExtension
{
    /// <summary>A new entity retained by <paramref name="owner"/>.</summary>
    public static DailyBonusEntity CreateListenerEntity(this DailyBonusContext context, object owner) => ListenerContextExtension.Retained(context.CreateEntity(), owner);

    /// <summary>Releases <paramref name="owner"/>'s retain and destroys the entity when it is still enabled.</summary>
    public static void DestroyListenerEntity(this DailyBonusEntity entity, object owner) => ListenerContextExtension.ReleaseAndDestroy(entity, owner);
}
