using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.MiniGames.GoldenCar.Systems;

/// <summary>
/// At a golden-car level's start the car that qualifies turns golden: its view is rebuilt as the golden car, the
/// bonus flag of the level-complete popup is cleared and the car's size is announced for the popups' pictures.
/// </summary>
public sealed class GoldenCarReplaceSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    public const string GoldenCarAsset = "UnblockGoldenCarView";

    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox).NoneOf(GameMatcher.Destroyed, GameMatcher.Move));
    private readonly IGroup<GameEntity> _walls = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Wall, GameMatcher.HitBox).NoneOf(GameMatcher.Destroyed, GameMatcher.Move));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartLevel.Added(), GameMatcher.StartChallenge.Added(), GameMatcher.StartBossLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        // A level left while its mystery car's reward was pending must not hold the next one's completion.
        MysteryCarReward.ReleaseBlockers(contexts.game);
        if (!GoldenCarHelper.IsGoldenCarLevel(contexts)) return;
        var walls = _walls.GetEntities().FirstOrDefault() is { } wall ? wall.hitBox.Value.ToList() : new List<Platform.Mathematics.Vector2Int>();
        if (GoldenCarHelper.GetGoldenCarEntity(_cars.GetEntities(), walls) is not { } car) return;
        car.isGoldenCar = true;
        car.ReplaceAsset(GoldenCarAsset);
        var game = contexts.game;
        game.isShowGoldenCarMultiplierOnLevelCompletePopup = false;
        var bounds = global::Kestrow.Puzzle.Grid.Model.Vector2IntExtensions.GetBounds(car.hitBox.Value);
        game.ReplaceGoldenCarSizeEvent(Math.Max(bounds.width, bounds.height) + 1 - 3);
    }
}
