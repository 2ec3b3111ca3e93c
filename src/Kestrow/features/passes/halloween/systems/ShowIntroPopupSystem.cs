using Kestrow;
using Kestrow.Views;
using Varnix;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;

namespace HalloweenPass.Systems;

/// <summary>At the start of a normal level at or past the show-at level, the themed intro opens once.</summary>
public sealed class ShowIntroPopupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        if (!state.hasHalloweenPassIntroPopupShowAtLevel || contexts.game.CurrentLevelType() != LevelService.Normal) return;
        // The start's value is the level's index; the show-at level is its number.
        if (entities[^1].startLevel.Value + 1 < state.halloweenPassIntroPopupShowAtLevel.Value) return;
        contexts.game.CreateGamePopup(ParkingPermitUtils.GetThemedAssetName(contexts, HalloweenPassIntroPopup.TemplateName), false);
        state.isHalloweenPassIntroPopupSeen = true;
        state.RemoveHalloweenPassIntroPopupShowAtLevel();
    }
}
