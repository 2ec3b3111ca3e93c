/*
 * Forces the idle islands into chosen states by writing entity components directly. The level
 * commands start from Structures(), which picks entities that carry both a level and a maximum
 * level, so a level can be raised to its maximum without a further check. The two ready commands
 * work on the idle areas instead: they rewrite the time of the last collection and leave levels
 * alone.
 */
using Kestrow.App;
using Kestrow.Features.Idle.Model;

namespace Kestrow.Debug.Cheats;

[Cheat("Idle")]
public sealed class IdleCheats
{
    private static GameEntity[] Structures() =>
        Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleStructureLevel, GameMatcher.IdleStructureMaxLevel)).GetEntities();

    public void ResetAllIdleStructures()
    {
        foreach (var structure in Structures()) structure.ReplaceIdleStructureLevel(0);
    }

    public void MaxAllStructures()
    {
        foreach (var structure in Structures()) structure.ReplaceIdleStructureLevel(structure.idleStructureMaxLevel.Value);
    }

    public void MaxAllBuildings()
    {
        foreach (var structure in Structures().Where(s => s.hasIdleBuilding)) structure.ReplaceIdleStructureLevel(structure.idleStructureMaxLevel.Value);
    }

    /// <summary>Raises to their top level the buildings of the lowest island that still has one below it.</summary>
    public void MaxNextBuildings()
    {
        // Sorting by island puts the lowest unfinished one first and keeps its buildings together.
        // With buildings below their top on islands 2, 1 and 1, the order becomes 1, 1, 2: both of
        // island 1 are raised and the loop stops at island 2.
        var below = Structures().Where(s => s.hasIdleBuilding && s.idleStructureLevel.Value < s.idleStructureMaxLevel.Value)
            .OrderBy(s => s.idleBuilding.IslandIndex).ToArray();
        if (below.Length == 0) return;
        var island = below[0].idleBuilding.IslandIndex;
        foreach (var building in below)
        {
            if (building.idleBuilding.IslandIndex != island) break;
            building.ReplaceIdleStructureLevel(building.idleStructureMaxLevel.Value);
        }
    }

    public void ReadyAllBuildings()
    {
        // With the earliest possible date as the last collection, a cooldown counted from it has
        // long run out.
        foreach (var area in Contexts.sharedInstance.game.GetGroup(GameMatcher.IdleArea).GetEntities()) area.ReplaceIdleLastCollected(DateTime.MinValue);
    }

    /// <summary>Every area becomes ready to collect 15 seconds from now.</summary>
    public void AlmostReadyAllBuildings()
    {
        var now = TimeService.Instance.UtcNow;
        // The last collection is placed so that adding the cooldown gives now plus 15 seconds. A
        // cooldown of 3600 seconds puts it 3585 seconds ago; one shorter than 15 seconds puts it
        // in the future.
        foreach (var area in Contexts.sharedInstance.game.GetGroup(GameMatcher.IdleArea).GetEntities())
            area.ReplaceIdleLastCollected(now.AddSeconds(15 - IdleService.GetCollectCooldownSeconds(area.idleArea.IslandIndex, area.idleArea.AreaIndex)));
    }
}
