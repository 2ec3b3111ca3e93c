using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;

namespace Kestrow.Tests.Levels.Boss;

/// <summary>A second car dragged while the first still drives off the lot of a boss level.</summary>
public sealed class BossDriveOffDragTests
{
    [Fact]
    public void A_drag_during_another_cars_drive_off_moves_its_car_and_costs_one_move()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
        using var ads = new FakeAdService().Install();
        BossLevelFlowTests.PlayBoss(game, game.WaitForPopup<BossLevelOfferPopupView>("the boss offer"));
        var cars = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.AllowedTravel).NoneOf(GameMatcher.Destroyed)).GetEntities();
        var free = cars.Where(c => c.allowedTravel.Forward.IsFree || c.allowedTravel.Back.IsFree).ToArray();
        Assert.True(free.Length >= 2, $"two cars free to leave, {free.Length} found");
        System.Numerics.Vector2 Way(GameEntity c)
        {
            var axis = c.orientation.Value == 0 ? new System.Numerics.Vector2(1, 0) : new System.Numerics.Vector2(0, 1);
            return c.allowedTravel.Forward.IsFree ? axis : -axis;
        }
        var moves = game.Game.bossMovesAndTime.Moves;
        // The second car is one the first held in: its way out opens as the first drives off.
        var before = cars.ToDictionary(c => c, c => (c.allowedTravel.Forward.IsFree, c.allowedTravel.Back.IsFree));
        var first = free[0];
        game.Swipe(first.carId.Value, Way(first));
        Assert.True(first.hasMove, "the first car drives off");
        var second = cars.FirstOrDefault(c => c != first && (c.allowedTravel.Forward.IsFree, c.allowedTravel.Back.IsFree) != before[c]) ?? free[1];
        // The car driving off is refused plainly: no move taken for it.
        game.Swipe(first.carId.Value, Way(first));
        Assert.Equal(moves - 1, game.Game.bossMovesAndTime.Moves);
        game.Swipe(second.carId.Value, Way(second));
        game.RunFrames(10);
        Assert.True(second.hasRequestingMove || second.hasMove, "the second car answers the drag");
        game.RunUntil(() => second.hasMove, 600, "the second car driving off");
        Assert.Equal(moves - 2, game.Game.bossMovesAndTime.Moves);
    }
}
