using System.Globalization;
using System.Numerics;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// The chest of a claimed tier ("QuestsRewardPopup"): the tier's reward is granted when it opens; the chest shakes,
/// bursts and shows the reward rows, then the accept button closes it.
/// </summary>
public class QuestsRewardPopup : HalloweenPassRewardPopup
{
    public UiImage? GiftImage;
    public CanvasGroup? GiftGroup;
    public CanvasGroup? RewardsGroup;
    public UiLabel? RewardsLabel;
    public UiLabel? SkinNameLabel;
    public Color[] GiftColorsDaily = [UiPalette.Accent, UiPalette.Coral, UiPalette.Gold];
    public Color[] GiftColorsWeekly = [UiPalette.AccentPale, UiPalette.Coral, UiPalette.Gold];

    private Sequence? _chestAnim;

    public QuestReward? Reward { get; protected set; }

    /// <summary>The chest stands closed and the rewards unseen; the base link (ending in <see cref="OnLink"/>) fills them in, then the chest opens.</summary>
    public override void Link(Contexts contexts, GameEntity entity)
    {
        Reward = null;
        if (GiftGroup is not null) GiftGroup.Alpha = 1;
        if (RewardsGroup is not null) RewardsGroup.Alpha = 0;
        if (AcceptButton is not null) AcceptButton.IsInteractable = false;
        if (GiftImage is not null) GiftImage.SceneObject.RectTransform().Transform.LocalScale = Vector3.One;
        base.Link(contexts, entity);
        UiTweens.KillAndClear(ref _chestAnim, complete: true);
        _chestAnim = CreateChestAnimation();
    }

    protected override void OnLink()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { } entity) return;
        if (!entity.hasTargetQuests || entity.targetQuests.Value is not { hasDailyQuestLoot: true, hasQuestsGroupRewards: true } quests) return;
        var index = quests.dailyQuestLoot.Value;
        var rewards = quests.questsGroupRewards.Value;
        if (index < 0 || index >= rewards.Length) return;
        var reward = Reward = rewards[index];
        var colors = quests.isDailyQuests ? GiftColorsDaily : GiftColorsWeekly;
        if (GiftImage is not null) GiftImage.Color = colors[Math.Clamp(index, 0, colors.Length - 1)];
        var texts = contexts.app.Texts();
        var lines = CreateRewardMapping(reward).Select(p => DailyQuestRewardTooltip.Amount(texts, p.Key, p.Value)).ToList();
        if (reward.CoinsMax > 0) lines.Insert(0, DailyQuestRewardTooltip.Coins(texts, DailyQuestService.GetCoinReward(reward.CoinsMin, reward.CoinsMax)));
        var skin = reward.Skin ? (string.IsNullOrEmpty(reward.SkinId) ? QuestsHelper.FirstLockedWeeklySkin() : SkinService.GetAllSkinsByType(QuestsHelper.WeeklySkinRewardUnlockType).FirstOrDefault(s => s.Id == reward.SkinId)) : null;
        SkinNameLabel?.SceneObject.SetActive(skin is not null);
        if (skin is not null && SkinNameLabel is not null) SkinNameLabel.LocalizeTextKey = skin.LocalizedName;
        if (RewardsLabel is not null) RewardsLabel.Text = string.Join("\n", lines);
        QuestsHelper.ClaimReward(contexts, quests.isDailyQuests ? "daily_task" : "daily_task_weekly", "", reward, trackSkin: true);
        var stars = quests.isDailyQuests ? contexts.config.dailyQuests.Stars : contexts.config.weeklyQuests.Stars;
        var type = contexts.battlePass.IsBattlePassActiveAndNeedMoreTokens(out _) ? "battlepass" : "normal";
        Tracking.Instance?.TrackDailyTaskRewardClaim(index, index < stars.Length ? stars[index] : 0, type);
    }

    /// <summary>The reward rows by reward name: tickets, lives, granny removers, moves, time and tokens; coins are a row of their own.</summary>
    public virtual List<KeyValuePair<string, int>> CreateRewardMapping(QuestReward reward)
    {
        var map = new List<KeyValuePair<string, int>>();
        void Add(string id, int amount)
        {
            if (amount > 0) map.Add(new(id, amount));
        }
        Add("tickets", reward.Tickets);
        Add("lives", reward.ExtraLife);
        Add(ChallengeConsumablesHelper.RemoveGranny, reward.UFO);
        Add("moves", reward.ExtraMove);
        Add("time", reward.ExtraTime);
        Add("tokens", reward.Tokens);
        return map;
    }

    public virtual Sequence CreateChestAnimation()
    {
        var sequence = UiTweens.Sequence().AppendInterval(1f);
        if (GiftImage is { } gift)
        {
            var rect = gift.SceneObject.RectTransform();
            sequence.Append(UiTweens.Manager.Virtual(0f, 1f, 1f, v =>
            {
                rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v * 10 * MathF.Sin(v * MathF.PI * 15) * MathF.PI / 180f);
                rect.Transform.LocalScale = new Vector3(1 - 0.15f * v);
            }).SetEase(Ease.InSine));
            sequence.Append(rect.DOScale(new Vector3(1.5f), 0.2f).SetEase(Ease.OutExpo));
            if (GiftGroup is not null) sequence.Join(GiftGroup.DOFade(0, 0.2f).SetEase(Ease.OutExpo));
            // The rewards take the chest's place once it has burst, never over it.
            sequence.AppendCallback(() =>
            {
                if (RewardsGroup is not null) RewardsGroup.Alpha = 1;
            });
        }
        sequence.AppendInterval(1f).AppendCallback(() =>
        {
            if (AcceptButton is not null) AcceptButton.IsInteractable = true;
        });
        return sequence.SetTarget(this);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _chestAnim, complete: true);
        SkinNameLabel?.SceneObject.SetActive(false);
        base.OnDestroyed(entity);
    }
}
