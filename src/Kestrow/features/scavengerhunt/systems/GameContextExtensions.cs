using Kestrow;
using Kestrow.Features.ScavengerHunt.Model;

namespace ScavengerHunt.Systems;

public static class GameContextExtensions
{
    /// <summary>An entity of the open hunt: destroyed when the hunt closes, and marked as loading during its first frame.</summary>
    public static GameEntity CreateScavengerHuntEntity(this GameContext context)
    {
        var entity = context.CreateEntity();
        entity.doScavengerHuntCleanupOnClose = true;
        entity.isScavengerHuntInitializing = true;
        return entity;
    }

    /// <summary>The hidden objects of <paramref name="group"/>, destroyed ones left out; empty when there are none.</summary>
    public static HashSet<GameEntity> GetCollectablesByGroup(this GameContext context, string group) =>
        ((CollectableEntityIndex)context.GetEntityIndex(Contexts.Collectable)).GetEntities(group);
}
