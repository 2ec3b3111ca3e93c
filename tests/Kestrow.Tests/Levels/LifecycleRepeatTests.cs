/*
 * Checks how StartLevelSystem.ConvertLevelIndex maps a level number past the authored track onto
 * an authored level. Numbers below the level count map to themselves; later ones run through
 * cycles of the repeating levels, shuffled only inside small groups. The system reads its settings
 * through Contexts, which each test also publishes as the shared instance and clears at the end.
 */
namespace Kestrow.Tests.Levels;

public class LifecycleRepeatTests
{
    [Fact]
    public void Levels_past_the_track_repeat_in_group_shuffled_cycles_that_are_the_same_after_a_restart()
    {
        var contexts = new global::Kestrow.Contexts();
        global::Kestrow.Contexts.sharedInstance = contexts;
        try
        {
            // 10 authored levels, a fifth of them left out of the cycles, 4 shuffle groups: 8 repeating levels in groups of 2.
            contexts.game.ReplaceLevelCount(10);
            var first = new global::Kestrow.Levels.Lifecycle.Systems.StartLevelSystem(contexts);
            Assert.Equal(9, first.ConvertLevelIndex(9));

            // Levels 10 to 17 are the first cycle and must use each of the authored levels 2 to 9
            // once.
            var cycle1 = Enumerable.Range(10, 8).Select(first.ConvertLevelIndex).ToArray();
            Assert.Equal(Enumerable.Range(2, 8), cycle1.Order());
            // Each pair of places holds its own pair of levels, {2, 3} first and {8, 9} last, in
            // either order. Levels therefore never move far from their authored difficulty.
            for (var g = 0; g < 8; g += 2) Assert.Equal(new[] { 2 + g, 3 + g }, cycle1[g..(g + 2)].Order());

            var cycle2 = Enumerable.Range(18, 8).Select(first.ConvertLevelIndex).ToArray();
            Assert.Equal(Enumerable.Range(2, 8), cycle2.Order());

            // A new system stands in for a restart: the shuffle must not depend on anything the
            // first instance remembers, or a player would meet other levels after reopening the
            // game.
            var afterRestart = new global::Kestrow.Levels.Lifecycle.Systems.StartLevelSystem(contexts);
            Assert.Equal(cycle1, Enumerable.Range(10, 8).Select(afterRestart.ConvertLevelIndex));
            Assert.Equal(cycle2, Enumerable.Range(18, 8).Select(afterRestart.ConvertLevelIndex));
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    /// <summary>No shuffle groups, or more than there are repeating levels, leave groups of one: each cycle replays in order.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void Shuffle_groups_of_none_or_more_than_the_repeating_levels_keep_the_cycle_in_order(int groups)
    {
        var contexts = new global::Kestrow.Contexts();
        global::Kestrow.Contexts.sharedInstance = contexts;
        try
        {
            contexts.game.ReplaceLevelCount(10);
            contexts.config.ReplaceLevelConfig(global::Kestrow.Tests.UserData.Currency.ConfigProxy<global::Kestrow.Levels.ILevelConfig>.Create(new()
            {
                ["RemovedLowerLevels"] = 0.2f,
                ["ShuffleGroups"] = groups,
            }));
            var start = new global::Kestrow.Levels.Lifecycle.Systems.StartLevelSystem(contexts);

            // Zero groups must not divide by zero, and 8 levels over 9 groups must not give a
            // group size of 0. With groups of one nothing can move, so 10 maps to 2 and 17 to 9.
            Assert.Equal(Enumerable.Range(2, 8), Enumerable.Range(10, 8).Select(start.ConvertLevelIndex));
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }
}
