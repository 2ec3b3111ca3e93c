using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Popups;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Kestrow.Features.Daily.Views;

/// <summary>
/// The daily entry on the main menu: the daily bonus while it is on (its track when a claim is due, else the reminder
/// to come back), the rewards calendar while it is off; a badge shows while something can be collected.
/// </summary>
public sealed class DailyEntryButton : SceneComponent, IFrameUpdatable
{
    public UiButtonBase? Button;
    public SceneObject? Badge;

    private bool _wired;

    public void FrameUpdate(FrameTime time)
    {
        var contexts = Contexts.sharedInstance;
        if (!_wired && Button is not null)
        {
            _wired = true;
            // Captured in this block only: a closure over the frame's own local would be made in every frame.
            var wired = contexts;
            Button.AddClickListener(_ => Open(wired));
        }
        Badge?.SetActive(HasSomethingToCollect(contexts));
    }

    public static bool BonusEnabled(Contexts contexts) => contexts.config.hasDailyBonusConfig && contexts.config.dailyBonus.Enabled;

    public static bool HasSomethingToCollect(Contexts contexts)
    {
        if (BonusEnabled(contexts)) return contexts.dailyBonus.isRewardAvailable;
        var streak = contexts.gameState.DailyRewardStreakOrDefault(0);
        // A loop, not a query: the menu asks every frame.
        foreach (var day in contexts.game.GetGroup(GameMatcher.DailyRewardId).GetEntities())
        {
            if (day.dailyRewardId.Value < streak && !day.isDailyRewardAwarded) return true;
        }
        return false;
    }

    public static void Open(Contexts contexts)
    {
        if (!BonusEnabled(contexts))
        {
            contexts.game.CreateGamePopup(DailyRewardScreenView.TemplateName, true);
            return;
        }
        if (contexts.dailyBonus.isRewardAvailable) DailyBonusService.OpenScreen(contexts);
        else GenericPopups.OpenNotice(contexts, Localization.KeyDailyBonusPopupHeaderTitle, Localization.KeyDailyBonusPopupNextDayReminderLabel);
    }
}
