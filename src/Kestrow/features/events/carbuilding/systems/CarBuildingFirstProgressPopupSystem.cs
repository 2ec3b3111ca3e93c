using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>At the level start after the first part, the first-part popup opens a second later at a calm moment, once per run.</summary>
public sealed class CarBuildingFirstProgressPopupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string PopupName = "CarBuildingFirstPopup";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasCarBuildingProgress || game.carBuildingProgress.Value != 0 || game.isCarBuildingFirstPopupSeen || !game.isCarBuildingFirstPopupEvent) return;
        game.isCarBuildingFirstPopupSeen = true;
        Platform.Tweens.TweenManager.Default.DelayedCall(1f, () => CalmOpenings.Open(PopupName, () =>
        {
            // Never over another popup: the popup waits for no one and is simply skipped then.
            if (ModalService.Instance?.HasAnyModalUi() == true || !ViewTemplates.IsShipped(PopupName)) return;
            game.CreateGamePopup(PopupName, false);
        }), ignoreTimeScale: true);
    }
}
