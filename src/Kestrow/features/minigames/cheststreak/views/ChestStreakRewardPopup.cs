using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.Features.Skins.GumballMachine;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Features.Skins.Systems;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Features.MiniGames.ChestStreak.Views;

/// <summary>
/// The chest of the chest streak, opened: it pays its coins or unlocks and selects its skin as it opens, shows what
/// it gave, and its button goes on to the next level as the level-complete popup would have.
/// </summary>
public sealed class ChestStreakRewardPopup : QuestsRewardPopup
{
    protected override void OnLink()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { } entity || !entity.hasChestStreakClaimRewardEvent) return;
        var claim = entity.chestStreakClaimRewardEvent;
        var reward = Reward = claim.Reward;
        var rewards = new List<KeyValuePair<string, int>>();
        void Add(string? id, int amount)
        {
            if (amount > 0 && !string.IsNullOrEmpty(id)) rewards.Add(new(id, amount));
        }
        Add(TicketGameContextExtension.CurrencyId, reward.Tickets);
        Add(ChallengeConsumablesHelper.ExtraMoves, reward.ExtraMove);
        Add(ChallengeConsumablesHelper.ExtraTime, reward.ExtraTime);
        Add(contexts.config.hasKestrowConfig ? contexts.config.kestrow.ParkitPermitTokenCurrencyDefinition?.Id : null, reward.Tokens);
        var skin = reward.Skin && contexts.game.GetEntityWithSkinId(reward.SkinId) is { hasSkinData: true } skinEntity ? skinEntity : null;
        if (reward.Skin)
        {
            rewards.Add(new(reward.SkinId, 0));
            if (SkinNameLabel is not null && skin is not null) SkinNameLabel.LocalizeTextKey = skin.skinData.Value.LocalizedName;
        }
        SkinNameLabel?.SceneObject.SetActive(reward.Skin);
        var catalog = contexts.config.hasBoosterJackpotConfig ? contexts.config.boosterJackpot.RewardsCatalog : new RewardsCatalog([]);
        _rewardViews.AddRange(CreateRewardViews(rewards, catalog));
        if (reward.CoinsMax > 0 && CreateCoinRewardView(reward.CoinsMax) is { } coins) _rewardViews.Add(coins);
        Grant(contexts, reward, skin, claim.TrackingLocation, claim.TrackingDetails);
    }

    /// <summary>
    /// Grants the chest through the task rewards' claim: its coins reported and credited at once, its skin unlocked,
    /// selected and reported. A skin the player already owns is not granted or reported again.
    /// </summary>
    private static void Grant(Contexts contexts, QuestReward reward, GameEntity? skin, string location, string details)
    {
        var grant = skin is { isSkinUnlocked: true } ? WithoutSkin(reward) : reward;
        if (grant is { Skin: false, CoinsMax: <= 0, Tickets: <= 0, Tokens: <= 0, ExtraMove: <= 0, ExtraTime: <= 0, ExtraLife: <= 0, UFO: <= 0 }) return;
        // Its coins were stored ahead as the level's popup showed the chest due.
        global::Kestrow.UserData.Backend.BackendService.Instance.GetWallet()?.SettleAhead(ChestStreakService.TrackingLocation);
        QuestsHelper.ClaimReward(contexts, location, details, grant, null, trackSkin: false);
        if (grant.Skin && skin is { hasSkinData: true })
        {
            var data = skin.skinData.Value;
            Tracking.Instance?.TrackSkinUnlocked(data.Type, data.Id, LevelService.CompletedLevels, [new Parameter("method", location), new Parameter("details", details)]);
        }
    }

    /// <summary>The chest's reward but its skin: what is still to grant when the player owns the skin already.</summary>
    private static QuestReward WithoutSkin(QuestReward reward) => new()
    {
        CoinsMin = reward.CoinsMin, CoinsMax = reward.CoinsMax, Tickets = reward.Tickets, Tokens = reward.Tokens,
        ExtraMove = reward.ExtraMove, ExtraTime = reward.ExtraTime, ExtraLife = reward.ExtraLife, UFO = reward.UFO,
    };

    public override void OnAcceptButtonClicked(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelCompleteHelper.Continue(contexts, button, () =>
        {
            LevelService.StartNextLevel();
            if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        }, ChestStreakService.TrackingLocation);
    }
}
