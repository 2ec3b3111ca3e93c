using System.Text.Json;
using Kestrow.Features.Idle;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;

namespace Kestrow.Tests.Features.Idle;

/// <summary>The idle island's rules that need no running game: generated level tables, experience levels, the save record.</summary>
public class IdleRulesTests
{
    private static PrefabIdleConfig Config(string json) =>
        JsonSerializer.Deserialize<PrefabIdleConfig>(json, new JsonSerializerOptions { IncludeFields = true })!;

    private static readonly PrefabIdleConfig Plain = Config("""
        { "_baseValue": 100, "_difficulty": 1.5, "_levelMultiplierStart": [{ "Multiplier": [1] }],
          "_islandMultiplier": [1], "_areaMultiplier": [1], "_buildingExp": [10] }
        """);

    [Fact]
    public void Building_levels_cost_and_earn_in_steps_of_the_base_value()
    {
        var levels = Enumerable.Range(0, 4).Select(i => (IdleBuildingLevelConfig)IdleInitializeIslandsSystem.BuildingLevel(Plain, null, 0, 0, 0, i)).ToArray();

        Assert.Equal([0, 150, 300, 450], levels.Select(l => l.CurrencyCosts));
        Assert.Equal([0, 100, 200, 300], levels.Select(l => l.CurrencyGain));
        Assert.All(levels, l => Assert.Equal(10, l.Experience));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(120.5f, 120)]
    public void Amounts_on_a_half_round_to_the_even_neighbour(float value, int rounded) =>
        Assert.Equal(rounded, IdleInitializeIslandsSystem.RoundHalfEven(value));

    [Theory]
    [InlineData(35, 2, 5)]
    [InlineData(100, 4, 10)]
    [InlineData(9, 0, 9)]
    public void Experience_passes_levels_and_levels_past_the_table_need_its_last_entry(int experience, int level, int rest)
    {
        var (reached, left, _) = IdleExperience.Climb([10, 20, 30], 0, experience);
        Assert.Equal((level, rest), (reached, left));
    }

    [Fact]
    public void The_level_up_passes_every_level_the_experience_covers_one_at_a_time()
    {
        var contexts = new global::Kestrow.Contexts();
        contexts.config.ReplaceIdleConfig(Config("""{ "_experienceBase": [10, 20, 30] }"""));
        var system = new IdleLevelUpSystem(contexts);
        contexts.game.ReplaceIdleLevel(0);
        contexts.game.ReplaceIdleExperience(100);
        system.Execute();
        Assert.Equal((4, 10), (contexts.game.idleLevel.Value, contexts.game.idleExperience.Value));

        // Nothing is left to pass: a second run changes nothing.
        contexts.game.ReplaceIdleExperience(29);
        system.Execute();
        Assert.Equal((4, 29), (contexts.game.idleLevel.Value, contexts.game.idleExperience.Value));
    }

    // A zero or missing requirement used to make the climb endless.
    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 10, 0 })]
    [InlineData(new int[0])]
    public void A_zero_or_missing_requirement_ends_the_climb(int[] table)
    {
        var (level, _, _) = IdleExperience.Climb(table, 0, 1000);
        Assert.InRange(level, 0, 1);
    }

    // Area times and video counters carry no island: equal local indices on two islands share one entry.
    [Fact]
    public void Area_times_and_video_counters_are_shared_by_the_islands()
    {
        var save = new PlayerIdleLevelSave();
        save.SetAreaLastCollected(0, new DateTime(638712000000000005));
        save.SetDecorationAdsWatched(1, 0, 2);
        Assert.Equal(new Dictionary<string, string> { ["0"] = "638712000000000005" }, save.areaLastCollected);
        Assert.Equal(new Dictionary<string, int> { ["1-0"] = 2 }, save.decorationAdsWatched);
        Assert.Equal(2, save.GetDecorationAdsWatched(1, 0));
    }

    // A few builds wrote those two tables keyed by island too: read once, they join the shared entries, the area due
    // first staying due and a decoration keeping the most videos counted for it; the write after it stores them shared.
    [Fact]
    public void Entries_keyed_by_island_as_well_are_folded_into_the_shared_ones()
    {
        var text = """{"decorationAdsWatched":{"0-1-0":1,"1-1-0":3,"0-0-0":2,"1-0":0},"areaLastCollected":{"0":"638712000000000009","0-0":"638712000000000007","1-0":"638712000000000008","0-2":"x","1-2":"638712000000000001","2-1":"638712000000000004"}}""";
        var save = JsonSerializer.Deserialize<PlayerIdleLevelSave>(text, new JsonSerializerOptions { IncludeFields = true })!;
        save.Complete();

        Assert.Equal(new Dictionary<string, string> { ["0"] = "638712000000000007", ["2"] = "x", ["1"] = "638712000000000004" }, save.areaLastCollected);
        Assert.Equal(new Dictionary<string, int> { ["1-0"] = 3, ["0-0"] = 2 }, save.decorationAdsWatched);
        Assert.Equal(0, save.GetAreaLastCollected(2).Ticks);
        var again = new PlayerIdleLevelSave { areaLastCollected = new(save.areaLastCollected), decorationAdsWatched = new(save.decorationAdsWatched) };
        again.Complete();
        Assert.Equal(save.areaLastCollected, again.areaLastCollected);
        Assert.Equal(save.decorationAdsWatched, again.decorationAdsWatched);
    }

    [Theory]
    [InlineData("not a number", 0)]
    [InlineData("-5", 0)]
    [InlineData("99999999999999999999", 0)]
    [InlineData("638712000000000042", 638712000000000042)]
    // A time in the calendar's first century is kept at its end, still long past.
    [InlineData("42", 31241376000000000)]
    public void A_stored_time_that_is_not_a_tick_count_reads_as_due_at_once(string stored, long ticks)
    {
        var save = new PlayerIdleLevelSave();
        save.SetAreaLastCollected(0, stored);
        Assert.Equal(ticks, save.GetAreaLastCollected(0).Ticks);
    }

    [Fact]
    public void Only_a_stored_1_reads_as_an_unlocked_island()
    {
        var save = new PlayerIdleLevelSave();
        save.islandUnlocked["0"] = 2;
        save.islandUnlocked["1"] = 1;
        Assert.False(save.GetIslandUnlocked(0));
        Assert.True(save.GetIslandUnlocked(1));
        Assert.False(save.GetIslandUnlocked(2));
    }
}
