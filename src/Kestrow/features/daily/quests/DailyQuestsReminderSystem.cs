using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Varnix;

namespace Kestrow.Features.Daily.Quests;

/// <summary>
/// Opens the reminder once the completed levels reach the reminder level, at a change when no other modal view (the
/// daily tasks among them) is open and the player is not dragging.
/// </summary>
public sealed class DailyQuestsReminderSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string KestrowDailyQuestsReminderPopup = "Kestrow DailyQuestsReminderPopup";
    public const string KestrowDailyQuestsReminderPopupNoAds = "Kestrow DailyQuestsReminderPopup NoAds";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.config.hasDailyQuestsConfig) return;
        var config = contexts.config.dailyQuests;
        if (!config.DailyQuestsEnabled || !config.ReminderEnabled || contexts.gameState.isDailyQuestsReminded) return;
        if (contexts.game.completedLevels.Value < config.ReminderLevel - 1) return;
        if (ModalService.Instance is { } modals && (modals.HasAnyModalUi() || modals.GetModalEntity<DailyQuestsPopupView>() is not null)) return;
        if (CalmOpenings.Instance?.Busy == true) return;
        contexts.gameState.isDailyQuestsReminded = true;
        // The tasks' button is on the main menu, and the game opens into the level: the menu comes first, under the
        // hint, so the hint lights the real button rather than a copy over the lot.
        MainMenuViewNew.Open(contexts);
        var popup = contexts.game.CreateGamePopup(contexts.app.areAdsDisabled ? KestrowDailyQuestsReminderPopupNoAds : KestrowDailyQuestsReminderPopup, true);
        popup.isGameUiIgnorePopupBackground = true;
    }
}
