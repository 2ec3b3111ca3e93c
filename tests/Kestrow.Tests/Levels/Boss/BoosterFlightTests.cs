/*
 * Flies boosters whose start and end are the same point and checks that the reward arrives on
 * landing, not at launch. Fly creates the effect, and the frames run afterwards carry it to its
 * end. One booted game serves both cases: first boss moves, then rescue time.
 */
using System.Numerics;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.Effects;

namespace Kestrow.Tests.Levels.Boss;

public class BoosterFlightTests
{
    [Fact]
    public void A_booster_that_starts_on_its_target_still_lands_and_adds_only_when_the_flight_ends()
    {
        using var game = GameHarness.Boot();
        using var ads = new FakeAdService().Install();
        var config = game.Contexts.config.kestrow;
        // Equal points have no direction; the result must be zero rather than the NaN of a
        // normalized zero vector.
        Assert.Equal(Vector2.Zero, BoosterFly.AwayDirection(new(40, 40), new(40, 40), 30));
        var (swing, landing) = BoosterFly.Durations(1.4f);
        Assert.Equal((0.5f, 0.9f), (MathF.Round(swing, 5), MathF.Round(landing, 5)));

        game.Game.ReplaceBossMovesAndTime(10, 60f);
        Fly(game, "extra-moves");
        // Still in flight after 30 frames, so the count must not have changed.
        game.RunFrames(30);
        Assert.Equal(10, game.Game.bossMovesAndTime.Moves);
        game.RunUntil(() => game.Game.bossMovesAndTime.Moves == 10 + config.MoveConsumableAddAmount, 240, "the moves added on landing");
        Assert.Equal(60f, game.Game.bossMovesAndTime.Time);

        // On a rescue level the landed seconds are the player's own added time, which the level's events report.
        game.Game.RemoveBossMovesAndTime();
        // Only the remaining time is set, so the added-time component can appear only through the
        // landing.
        game.Game.ReplaceUnblockRemainingTime(30f);
        Fly(game, "extra-time");
        game.RunUntil(() => game.Game.hasUnblockTimeAddedByPlayer, 240, "the time added on landing");
        Assert.Equal((30f + config.TimeConsumableAddAmount, (float)config.TimeConsumableAddAmount),
            (game.Game.unblockRemainingTime.Value, game.Game.unblockTimeAddedByPlayer.Value));
    }

    private static void Fly(GameHarness game, string booster) =>
        game.Game.CreateEffect(BossTemplates.BoosterFlyEffect)
            .AddBoosterFlyEffectData(new BoosterTweenData { SecondaryCurrencyId = booster, StartPosition = new(40, 40), EndPosition = new(40, 40) });
}
