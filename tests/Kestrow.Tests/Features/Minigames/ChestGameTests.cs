/*
 * Checks the chest game's rules first as plain calls to ChestGameService and ChestGameReminder,
 * then at work in running systems. The booted test sets components, runs one frame and reads the
 * contexts and the store. The key placement test boots no app: it builds its own contexts, runs
 * PutKeyOnCarSystem once and puts the shared instance back afterwards.
 */
using ChestGame;
using ChestGame.Model;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>The chest game: coin shares, key rules, the levels-left banner and the stored key count in the booted game.</summary>
public sealed class ChestGameTests
{
    /// <summary>
    /// Percentages of the pot, adding up to 100; the expected arrays follow this order.
    /// </summary>
    private static readonly int[] Partition9 = [14, 16, 13, 9, 17, 10, 10, 11];

    /// <summary>
    /// Each share is rounded alone: 14% of 1234 is 172.76, giving 173, and 9% is 111.06, giving
    /// 111. The eight shares then add up to 1233, one short of the pot.
    /// </summary>
    [Theory]
    [InlineData(1000, new[] { 140, 160, 130, 90, 170, 100, 100, 110 })]
    [InlineData(1234, new[] { 173, 197, 160, 111, 210, 123, 123, 136 })]
    public void Mode_nine_shares_of_a_pot_round_half_to_even(int pot, int[] expected) =>
        Assert.Equal(expected, ChestGameService.CoinShares(pot, Partition9));

    /// <summary>
    /// 9% of 50 is 4.5, which becomes 4 where rounding halves up would give 5.
    /// </summary>
    [Fact]
    public void A_share_of_exactly_one_half_goes_to_the_even_neighbour() =>
        Assert.Equal([4, 480, 520], ChestGameService.CoinShares(50, [9]).Concat(ChestGameService.CoinShares(1000, [48, 52])));

    /// <summary>
    /// Mode 9 needs three keys and mode 3 is ready with one, but without a skin left to win even
    /// enough keys do not count.
    /// </summary>
    [Theory]
    [InlineData(9, 2, true, false)]
    [InlineData(9, 3, true, true)]
    [InlineData(9, 3, false, false)]
    [InlineData(3, 1, true, true)]
    [InlineData(5, 1, true, false)]
    [InlineData(0, 3, true, false)]
    public void Readiness_follows_the_mode_the_keys_and_a_skin_left_to_win(int mode, int keys, bool hasReward, bool ready) =>
        Assert.Equal(ready, ChestGameService.IsReady(mode, keys, hasReward));

    [Fact]
    public void A_video_pays_three_keys_in_mode_9_and_one_otherwise()
    {
        Assert.Equal((3, 1), (ChestGameService.KeysForVideo(9), ChestGameService.KeysForVideo(3)));
    }

    [Fact]
    public void The_banner_counts_the_levels_left_at_its_spacing_between_key_levels()
    {
        // The counts run towards levels 15, 20 and 25. With a spacing of 2, level 12 shows 15 - 12
        // = 3 and level 14 shows 1, while level 13 stays silent.
        var english = ShippedTexts.For("English");
        var shown = Enumerable.Range(1, 25)
            .Select(level => (level, text: ChestGameReminder.BannerText(english, level, 10, 5, 2)))
            .Where(x => x.text is not null)
            .ToArray();
        Assert.Equal(
            [(12, "3 levels left until"), (14, "1 level left until"), (17, "3 levels left until"), (19, "1 level left until"),
             (22, "3 levels left until"), (24, "1 level left until")],
            shown);
        // Subtracting '0' turns the leading digit into its number, which works for counts below
        // ten.
        Assert.Equal([4, 3, 2, 1], Enumerable.Range(11, 4).Select(l => ChestGameReminder.BannerText(english, l, 10, 5, 1)![0] - '0'));
        // Level 12 has a banner at spacing 2, so the null here comes from the spacing of 0.
        Assert.Null(ChestGameReminder.BannerText(english, 12, 10, 5, 0));
    }

    [Theory]
    [InlineData("German", 14, "Noch 1 Level bis")]
    [InlineData("German", 12, "Noch 3 Level bis")]
    [InlineData("Spanish", 14, "Falta 1 nivel para")]
    [InlineData("Spanish", 12, "Faltan 3 niveles para")]
    public void The_banner_speaks_the_players_language_with_its_count_s_own_form(string language, int level, string expected) =>
        Assert.Equal(expected, ChestGameReminder.BannerText(ShippedTexts.For(language), level, 10, 5, 2));

    [Fact]
    public void Keys_are_capped_stored_and_make_the_chests_ready_in_the_booted_game()
    {
        using var app = AppHarness.Boot();
        var contexts = app.Contexts;
        var game = contexts.game;
        app.RunUntil(() => game.hasChestGameCollectedKeys && game.hasCompletedLevels && contexts.config.hasKestrowConfig);
        Assert.Equal(9, contexts.config.kestrow.ChestGameMode);

        game.ReplaceChestGameCollectedKeys(2);
        game.isChestGameKeyCollectedOnLevel = true;
        game.isLevelComplete = true;
        app.RunFrames(1);
        Assert.Equal(3, game.chestGameCollectedKeys.Value);
        Assert.Equal(3, GamePreferences.Store.GetInt(CollectedKeysUserDataSystem.Key, 0));
        // The level just finished is not yet in the completed count, hence the one added.
        Assert.Equal(game.completedLevels.Value + 1, contexts.gameState.chestGameLastKeyCollectedLevel.Value);
        Assert.Equal(ChestGameService.HasReward(), game.isChestGameReadyForOpening);
    }
    /// <summary>The key goes on the first car that cannot leave at once; with every way free, on the car the level index picks.</summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(3, 3)]
    public void The_key_goes_on_a_hemmed_in_car_or_else_on_the_car_of_the_level_index(int blocked, int keyCar)
    {
        using var world = TestWorld.Isolate();
        var previous = global::Kestrow.Contexts.sharedInstance;
        var contexts = global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();
        try
        {
            var game = contexts.game;
            game.ReplaceCompletedLevels(7);
            game.isChestGameLevel = true;
            var cars = Enumerable.Range(0, 5).Select(i =>
            {
                var car = game.CreateEntity();
                car.AddCarId(i);
                // The second direction is shut for all cars, so the blocked one has no way out; -1
                // matches no car and leaves each of them free.
                car.AddAllowedTravel(new global::Kestrow.Puzzle.Travel(i != blocked, 0), new global::Kestrow.Puzzle.Travel(false, 0));
                return car;
            }).ToArray();
            var system = new global::ChestGame.Systems.PutKeyOnCarSystem(contexts);
            game.CreateEntity().AddStartLevel(7);
            system.Execute();

            // With every way free, level index 7 over five cars gives 7 % 5 = 2. Comparing the
            // whole list also proves that no second car got a key.
            Assert.Equal([keyCar], Enumerable.Range(0, 5).Where(i => cars[i].isChestGameKeyOnLevel));
        }
        finally
        {
            // The shared instance is static, so it is restored even when an assertion fails, or
            // later tests would see these contexts.
            global::Kestrow.Contexts.sharedInstance = previous;
        }
    }
}
