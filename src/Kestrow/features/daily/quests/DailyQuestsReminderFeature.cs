using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Varnix;

namespace Kestrow.Features.Daily.Quests;

/// <summary>The once-per-installation hint that points at the daily tasks button when the player reaches its level.</summary>
public sealed class DailyQuestsReminderFeature : Feature
{
    public DailyQuestsReminderFeature(Contexts contexts)
    {
        Add(new DailyQuestsReminderUserDataSystem(contexts));
        Add(new DailyQuestsReminderSystem(contexts));
    }
}

/// <summary>Keeps whether the reminder was shown, as "DailyQuests.Reminded".</summary>
public sealed class DailyQuestsReminderUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, Key),
    ContextValue.Flag(GameStateMatcher.DailyQuestsReminded, () => contexts.gameState.isDailyQuestsReminded, v => contexts.gameState.isDailyQuestsReminded = v))
{
    public const string Key = "DailyQuests.Reminded";
}

/// <summary>
/// Opens the reminder once the completed levels reach the reminder level, at a change when no other modal view is
/// open and the player is not dragging.
/// </summary>
public sealed class DailyQuestsReminderSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string PopupName = "Kestrow DailyQuestsReminderPopup";
    public const string NoAdsPopupName = "Kestrow DailyQuestsReminderPopup NoAds";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.config.hasDailyQuestsConfig) return;
        var config = contexts.config.dailyQuests;
        if (!config.DailyQuestsEnabled || !config.ReminderEnabled || contexts.gameState.isDailyQuestsReminded) return;
        if (contexts.game.completedLevels.Value < config.ReminderLevel - 1) return;
        if (ModalService.Instance?.HasAnyModalUi() == true || CalmOpenings.Instance?.Busy == true) return;
        contexts.gameState.isDailyQuestsReminded = true;
        // The tasks' button is on the main menu, and the game opens into the level: the menu comes first, under the
        // hint, so the hint lights the real button rather than a copy over the lot.
        MainMenuViewNew.Open(contexts);
        var popup = contexts.game.CreateGamePopup(contexts.app.areAdsDisabled ? NoAdsPopupName : PopupName, true);
        popup.isGameUiIgnorePopupBackground = true;
    }
}
