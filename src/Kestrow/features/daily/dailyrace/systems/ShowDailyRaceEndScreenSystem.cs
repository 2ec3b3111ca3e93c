using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Varnix;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>
/// A second after a modal or level-start change, opens the end popup of a finished race when nothing else is open and
/// no level is completing: the level that reached the race's goal opens its own complete popup a moment after its last
/// car, and the race's end waits for the next level start rather than open under it.
/// </summary>
public sealed class ShowDailyRaceEndScreenSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private Sequence? _pending;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ModalCategory.AddedOrRemoved(), GameMatcher.StartLevel.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        if (global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts) != DailyRaceStatus.RewardReady) return;
        UiTweens.KillAndClear(ref _pending);
        _pending = UiTweens.Manager.DelayedCall(1f, () =>
        {
            _pending = null;
            if (ModalService.Instance?.HasAnyModalUi() == true || contexts.game.isLevelComplete
                || global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts) != DailyRaceStatus.RewardReady) return;
            if (ViewTemplates.IsShipped(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.EndPopup)) contexts.game.CreateGamePopup(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.EndPopup, false);
        }, ignoreTimeScale: true);
    }
}
