using System.Globalization;
using System.Numerics;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.Skins.Screen.Views;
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
    /// <summary>Where the coins and the skin stand in the panel when a chest gives both, one over the other, and where the one a chest gives alone stands.</summary>
    public static readonly Vector2 CoinsWithSkin = new(0, 20), SkinWithCoins = new(0, -175), Alone = new(0, -110);

    public SceneObjectGroup Coins = new();
    public SceneObjectGroup Skin = new();

    protected override void OnLink()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { } entity || !entity.hasChestStreakClaimRewardEvent) return;
        var claim = entity.chestStreakClaimRewardEvent;
        var reward = Reward = claim.Reward;
        Coins.Root?.SetActive(reward.CoinsMax > 0);
        if (Coins.Label is not null) Coins.Label.Text = "+" + reward.CoinsMax.ToString(CultureInfo.InvariantCulture);
        var skin = reward.Skin && contexts.game.GetEntityWithSkinId(reward.SkinId) is { hasSkinData: true } skinEntity ? skinEntity : null;
        Skin.Root?.SetActive(skin is not null);
        var both = reward.CoinsMax > 0 && skin is not null;
        if (Coins.Root is not null) Coins.Root.RectTransform().AnchoredPosition = both ? CoinsWithSkin : Alone;
        if (Skin.Root is not null) Skin.Root.RectTransform().AnchoredPosition = both ? SkinWithCoins : Alone;
        if (skin is not null)
        {
            var data = skin.skinData.Value;
            if (Skin.Label is not null) Skin.Label.LocalizeTextKey = data.LocalizedName;
            if (Skin.Icon is not null)
            {
                Skin.Icon.Image.Icon = SkinSwatch.IconOf(data);
                Skin.Icon.Color = SkinSwatch.ColorOf(data);
            }
        }
        Grant(contexts, reward, skin, claim.TrackingLocation, claim.TrackingDetails);
    }

    /// <summary>
    /// Grants the chest through the task rewards' claim: its coins reported and credited at once, its skin unlocked,
    /// selected and reported; the coins fly from the popup.
    /// </summary>
    private void Grant(Contexts contexts, QuestReward reward, GameEntity? skin, string location, string details)
    {
        if (skin is { isSkinUnlocked: true } && reward.CoinsMax <= 0) return;
        var grant = skin is { isSkinUnlocked: true } ? new QuestReward { CoinsMin = reward.CoinsMin, CoinsMax = reward.CoinsMax } : reward;
        var at = Coins.Icon?.Transform.Position ?? Vector3.Zero;
        // Its coins were stored ahead as the level's popup showed the chest due.
        global::Kestrow.UserData.Backend.BackendService.Instance.GetWallet()?.SettleAhead(ChestStreakService.TrackingLocation);
        QuestsHelper.ClaimReward(contexts, location, details, grant, new Vector2(at.X, at.Y), trackSkin: false);
        if (grant.Skin && skin is { hasSkinData: true })
        {
            var data = skin.skinData.Value;
            Tracking.Instance?.TrackSkinUnlocked(data.Type, data.Id, LevelService.CompletedLevels, [new Parameter("method", location), new Parameter("details", details)]);
        }
    }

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
