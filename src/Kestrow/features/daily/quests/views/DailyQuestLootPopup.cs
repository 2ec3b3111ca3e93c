/*
 * Pays and shows the loot of a claimed daily tier in one step. Link takes the tier from the loot
 * index on the daily quests entity, adds the coins and tickets at once and may unlock and select a
 * skin, so linking the popup again with the same loot pays again. The buttons grant nothing: both
 * lead to Close, which flags the linked entity as destroyed.
 */
using System.Globalization;
using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// The plain loot of a claimed daily tier ("DailyQuestLootPopup"): coins and tickets at once, and now and then (always the
/// first time) a daily-task skin instead of showing them.
/// </summary>
public sealed class DailyQuestLootPopup : ModalUiPopup, IModalDelegate
{
    public SceneObject? CoinParent;
    public SceneObject? SkinParent;
    public SceneObject? TicketParent;
    public UiLabel? CoinsLabel;
    public UiLabel? NewSkinLabel;
    public UiLabel? TicketLabel;
    public UiImage? Gift;

    /// <summary>The gift of each tier.</summary>
    public Sprite[] Gifts = [];

    public UiButtonBase? Button;
    public UiButtonBase? RewardedButton;

    /// <summary>
    /// Holds the loaded skin icon for as long as Gift shows it; OnDestroyed releases it.
    /// </summary>
    private AssetHandle<Sprite>? _iconHandle;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        NewSkinLabel?.SceneObject.SetActive(false);
        Button?.SceneObject.SetActive(true);
        RewardedButton?.SceneObject.SetActive(false);
        CoinParent?.SetActive(true);
        if (contexts.game.dailyQuestsEntity is not { hasDailyQuestLoot: true } daily) return;
        var rewards = contexts.config.dailyQuests.Rewards;
        // Keeps the clamp below valid: with no rewards its upper bound would be -1, and Math.Clamp
        // throws when the maximum is below the minimum.
        if (rewards.Length == 0) return;
        var i = Math.Clamp(daily.dailyQuestLoot.Value, 0, rewards.Length - 1);
        var reward = rewards[i];
        if (Gift is not null && Gifts.Length > 0) Gift.Image.Sprite = Gifts[Math.Clamp(i, 0, Gifts.Length - 1)];
        // Only a real range is rolled; a minimum of 50 with a maximum of 50 or less pays 50.
        var coins = reward.CoinsMax > reward.CoinsMin ? RandomService.Game.Int(reward.CoinsMin, reward.CoinsMax) : reward.CoinsMin;
        if (CoinsLabel is not null) CoinsLabel.Text = "x" + coins.ToString(CultureInfo.InvariantCulture);
        contexts.game.CollectCurrency(CurrencyService.GoldCurrencyId, coins);
        TicketParent?.SetActive(reward.Tickets > 0);
        if (reward.Tickets > 0)
        {
            if (TicketLabel is not null) TicketLabel.Text = "x" + reward.Tickets.ToString(CultureInfo.InvariantCulture);
            if (contexts.game.GetEntityWithSecondaryCurrencyId(DailyRewardsScreens.TicketCurrency) is { } tickets)
                tickets.ReplaceSecondaryCurrencyAmount(RewardMath.Add(tickets.SecondaryCurrencyAmountOrDefault(0), reward.Tickets));
        }
        if (!reward.Skin) return;
        // The flag is false until a skin loot has come this far once, so the first one passes
        // whatever the roll; later ones need the 0.2 roll to succeed.
        if (!RandomService.Game.Bool(0.2f) && contexts.game.isDailyQuestFirstLoot) return;
        contexts.game.isDailyQuestFirstLoot = true;
        var locked = SkinService.GetLockedSkins(SkinUnlockType.DailyQuests);
        if (locked.Length == 0) return;
        // Only the display changes here: the coins and tickets were handled above and are not
        // taken back.
        SkinParent?.SetActive(false);
        TicketParent?.SetActive(false);
        CoinParent?.SetActive(false);
        var skin = locked[EngineRandom.Range(0, locked.Length)];
        if (contexts.game.GetEntityWithSkinId(skin.Id) is { } skinEntity) skinEntity.isSkinUnlocked = true;
        SkinService.SelectSkin(contexts.game, skin.Type, skin.Id, "auto");
        if (Gift is not null) SkinIconLoad.Load(skin, Gift, ref _iconHandle);
        if (NewSkinLabel is not null)
        {
            NewSkinLabel.SceneObject.SetActive(true);
            NewSkinLabel.Text = "New skin: " + contexts.app.Texts()[skin.LocalizedName];
        }
        // With the rewarded flag on, the video button takes the plain button's place, and only
        // when a skin was won.
        if (!contexts.config.dailyQuests.DailyQuestsRewarded) return;
        Button?.SceneObject.SetActive(false);
        RewardedButton?.SceneObject.SetActive(true);
    }

    public void AddListeners()
    {
        Button?.AddClickListener(_ => Close());
        // The skin is the player's already: the popup closes when the video ends, watched to its end or not.
        RewardedButton?.AddClickListener(b => b.ShowRewardedVideo(new AdCallParameters("daily_quests", "daily_quests", ""), Close, Close, Close));
    }

    public void RemoveListeners()
    {
        // The click handlers are lambdas without a kept reference, so they are removed all
        // together.
        Button?.RemoveAllClickListeners();
        RewardedButton?.RemoveAllClickListeners();
    }

    protected override void OnDestroyed()
    {
        if (_iconHandle is { IsValid: true }) SkinIconLoad.Release(ref _iconHandle);
        base.OnDestroyed();
    }

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
