using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>
/// Once per install, two main-track levels after the rescue track's button appears, a player who never played a
/// rescue level is reminded of it, when nothing else is open.
/// </summary>
public sealed class UnblockReminderSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!UnblockSeparateTrack.IsOn(contexts) || contexts.gameState.isUnblockReminded || !UnblockSeparateTrack.NeverPlayed(contexts)) return;
        if (contexts.game.completedLevels.Value + 1 < UnblockLevel.Config(contexts)!.FirstLevelAppearance + 2) return;
        if (ModalService.Instance?.HasAnyModalUi() == true || !ViewTemplates.IsShipped(UnblockTemplates.ReminderPopup)) return;
        contexts.gameState.isUnblockReminded = true;
        contexts.game.CreateGamePopup(UnblockTemplates.ReminderPopup, true).isGameUiIgnorePopupBackground = true;
    }
}
