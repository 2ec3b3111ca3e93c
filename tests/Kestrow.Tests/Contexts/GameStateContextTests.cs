/*
 * Checks the GameState context where names do not follow the usual pattern. One theory sets a
 * unique component twice and compares the error text, which mixes the component name with the
 * class's declared name. The other tests check a flag whose accessor begins with "have" and the
 * exact interfaces of the GameState and Input entities.
 */
using Varnix;

namespace Kestrow.Tests.Contexts;

/// <summary>GameState classes whose names break the plain pattern: namespaced ones and those without the suffix.</summary>
public class GameStateContextTests
{
    /// <summary>
    /// A row gives the setter, the component name and the class as the error prints it. The two
    /// strings differ by a suffix, by a namespace or by both, and in the last two rows not at all.
    /// </summary>
    public static TheoryData<Action<GameStateContext>, string, string> SecondSets => new()
    {
        { c => c.SetHighScore(1), "HighScore", "HighScoreComponent" },
        { c => c.SetTrafficPuzzleCompletedLevels(1), "TrafficPuzzleCompletedLevels", "TrafficPuzzle.CompletedLevels" },
        { c => c.SetGumballMachineRvSpinAvailableAt(DateTime.MinValue), "GumballMachineRvSpinAvailableAt", "GumballMachine.RvSpinAvailableAtComponent" },
        { c => c.SetGoldenCarCollectedState(default), "GoldenCarCollectedState", "GoldenCarCollectedState" },
        { c => c.SetLastUnblockOfferLevel(3), "LastUnblockOfferLevel", "LastUnblockOfferLevel" },
    };

    [Theory]
    [MemberData(nameof(SecondSets))]
    public void Second_set_names_the_component_and_its_full_class(Action<GameStateContext> set, string name, string fullTypeName)
    {
        // A new root for each row, so the first set finds no holder.
        var gameState = new global::Kestrow.Contexts().gameState;
        set(gameState);

        var error = Assert.Throws<VarnixException>(() => set(gameState));

        // The accessor name in the text is the component name with its first letter lowered:
        // HighScore becomes highScoreEntity.
        Assert.Equal(
            $"Could not set {name}!\nGameState already has an entity with {fullTypeName}!\n"
            + $"You should check if the context already has a {char.ToLowerInvariant(name[0]) + name[1..]}Entity before setting it or use context.Replace{name}().",
            error.Message);
        // The refused second set must not leave an entity behind.
        Assert.Equal(1, gameState.count);
    }

    [Fact]
    public void Weekly_tasks_flag_reads_have_on_the_context_and_its_holder()
    {
        var gameState = new global::Kestrow.Contexts().gameState;

        gameState.haveNotSeenWeeklyTasksThisWeek = true;

        // Set on the context, then read on the entity that holds it, so both accessors must work
        // on the same component.
        Assert.True(gameState.notSeenWeeklyTasksThisWeekEntity.haveNotSeenWeeklyTasksThisWeek);
        Assert.True(gameState.notSeenWeeklyTasksThisWeekEntity.HasComponent(GameStateComponentsLookup.NotSeenWeeklyTasksThisWeek));
        Assert.Null(typeof(GameStateEntity).GetProperty("isNotSeenWeeklyTasksThisWeek"));
    }

    [Fact]
    public void Game_state_entities_carry_the_destroyed_and_game_tag_interfaces()
    {
        // Sets ignore the order that reflection returns but still demand an exact match, so an
        // extra interface fails as well as a missing one.
        Assert.Equal(
            new[] { typeof(IDestroyedEntity), typeof(IGameTagEntity) }.ToHashSet(),
            typeof(GameStateEntity).GetInterfaces().ToHashSet());
        Assert.Equal(
            new[] { typeof(IDestroyedEntity), typeof(IGameTagEntity) }.ToHashSet(),
            typeof(InputEntity).GetInterfaces().ToHashSet());
    }
}
