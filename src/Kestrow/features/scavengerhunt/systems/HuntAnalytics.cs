/*
 * Derives the hunt's analytics values from live game state: the event's start time and the number
 * of fully found groups.
 */
using Kestrow;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>The hunt's analytics values shared by its events.</summary>
public static class HuntAnalytics
{
    public static long EventStart(Contexts contexts)
    {
        var game = contexts.game;
        if (!game.hasScavengerHuntEventEndDateTime) return 0;
        // Only the end is stored, so an end of 10 June with 7 days gives 3 June; the UTC mark
        // stops DateTimeOffset applying the local offset.
        var start = DateTime.SpecifyKind(game.scavengerHuntEventEndDateTime.Value, DateTimeKind.Utc).AddDays(-contexts.config.scavengerHunt.EventDurationInDays);
        return new DateTimeOffset(start).ToUnixTimeSeconds();
    }

    public static int CompletedGroups(GameContext game, IGroup<GameEntity> metadata)
    {
        var count = 0;
        foreach (var group in metadata)
        {
            if (game.GetCollectablesByGroup(group.scavengerHuntObjectGroupMetaData.Id).All(e => e.isScavengerHuntCollected)) count++;
        }
        return count;
    }
}
