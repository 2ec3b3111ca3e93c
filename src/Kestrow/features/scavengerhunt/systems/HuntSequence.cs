/*
 * Works out which object groups are open and flags their objects as in the current sequence;
 * callers pass the result of OpenGroups to Open.
 */
using ScavengerHunt.Model;
using ScavengerHunt.Systems;
using Varnix;

namespace Kestrow.Features.ScavengerHunt.Systems;

/// <summary>The groups open now, sorted by name: those of the current step that the hunt has, or every group without batches.</summary>
public static class HuntSequence
{
    public static List<string> OpenGroups(Contexts contexts, IGroup<GameEntity> collectables, bool fromCurrentStep)
    {
        var game = contexts.game;
        var config = contexts.config.scavengerHunt;
        var present = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var entity in collectables) present.Add(entity.scavengerHuntObjectGroup.Value);
        if (!fromCurrentStep) return [.. present];
        var steps = config.CurrentSequences();
        var index = game.SequenceIndexOrDefault(0);
        // A finished plan leaves the index past its end, so index 3 of 3 steps opens nothing.
        if (index < 0 || index >= steps.Length) return [];
        var step = new HashSet<string>(steps[index]?.GroupName ?? [], StringComparer.Ordinal);
        return present.Where(step.Contains).ToList();
    }

    public static void Open(GameContext game, IEnumerable<string> groups)
    {
        foreach (var group in groups)
        {
            // Only sets the flag, so a caller moving to another step must clear the old step's
            // objects first, as SequenceCompleteSystem does.
            foreach (var entity in game.GetCollectablesByGroup(group)) entity.isInCurrentSequence = true;
        }
    }
}
