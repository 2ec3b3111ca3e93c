using ScavengerHunt;
using Varnix;

namespace Kestrow.Features.ScavengerHunt.Model;

/// <summary>
/// The hidden objects of each group, by group id: entities with <c>ScavengerHuntCollectable</c> and
/// <c>ScavengerHuntObjectGroup</c>, objects marked destroyed left out. The hunt queries it by its name.
/// </summary>
public sealed class CollectableEntityIndex : EntityIndex<GameEntity, string>
{
    public CollectableEntityIndex(GameContext context)
        : base(
            Contexts.Collectable,
            context.GetGroup(GameMatcher
                .AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntObjectGroup)
                .NoneOf(GameMatcher.Destroyed)),
            GetKey)
    {
    }

    // The handed component may be another member of the matcher, or a group component without a value.
    private static string GetKey(GameEntity entity, IComponent? component) =>
        component is ObjectGroupComponent { Value: not null } group
            ? group.Value
            : entity.scavengerHuntObjectGroup.Value;
}
