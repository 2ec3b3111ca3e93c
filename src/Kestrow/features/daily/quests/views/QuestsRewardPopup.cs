using System.Globalization;
using System.Numerics;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.GumballMachine;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Levels.Flow.Views;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Kestrow.Puzzle.Obstacles.Views;
using Platform.Logging;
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

    /// <summary>The chest's own transform, which shakes, shrinks and bursts.</summary>
    public RectTransform? GiftTransform;

    public CanvasGroup? GiftGroup;

    /// <summary>The reward rows' transform, punched as the chest bursts.</summary>
    public RectTransform? RewardsTransform;

    public CanvasGroup? RewardsGroup;

    /// <summary>The accept button's label, which rises in once the button works.</summary>
    public UiLabel? ContinueLabel;

    public UiLabel? SkinNameLabel;

    /// <summary>The chest of each tier of the daily list.</summary>
    public Sprite[] GiftSpritesDaily = [];

    /// <summary>The chest of each tier of the weekly list.</summary>
    public Sprite[] GiftSpritesWeekly = [];

    /// <summary>The look of a pass token's row: tokens are no entry of the rewards catalog.</summary>
    public (string Icon, Color Color) TokenIcon = (GameIcons.Trophy, UiPalette.Gold);

    public const string ExtraLifeId = "extra-life";

    private static readonly Logger Logger = Log.For(nameof(QuestsRewardPopup));

    private Sequence? _chestAnim;

    public QuestReward? Reward { get; protected set; }

    public Sequence? ChestAnimation => _chestAnim;

    /// <summary>The base link (ending in <see cref="OnLink"/>) fills the rewards in; the chest then stands closed, the rewards unseen, and opens.</summary>
    public override void Link(Contexts contexts, GameEntity entity)
    {
        Reward = null;
        // A chest template that names no transform of its own shakes its image.
        GiftTransform ??= GiftImage?.SceneObject.RectTransform();
        base.Link(contexts, entity);
        if (GiftTransform is not null)
        {
            GiftTransform.Transform.LocalScale = Vector3.One;
            GiftTransform.Transform.LocalRotation = Quaternion.Identity;
        }
        if (GiftGroup is not null) GiftGroup.Alpha = 1;
        if (RewardsGroup is not null) RewardsGroup.Alpha = 0;
        if (AcceptButton is not null) AcceptButton.IsInteractable = false;
        if (ContinueLabel is not null) ContinueLabel.Label.Color = ContinueLabel.Label.Color with { A = 0 };
        UiTweens.KillAndClear(ref _chestAnim, complete: true);
        _chestAnim = CreateChestAnimation();
    }

    /// <summary>The claimed tier's chest and reward rows; the reward is granted here, as the popup opens.</summary>
    protected override void OnLink()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { } entity) return;
        if (!entity.hasTargetQuests || entity.targetQuests.Value is not { hasDailyQuestLoot: true, hasQuestsGroupRewards: true } quests) return;
        var index = quests.dailyQuestLoot.Value;
        var rewards = quests.questsGroupRewards.Value;
        if (index < 0 || index >= rewards.Length)
        {
            Logger.Warn("The claimed tier " + index + " has no reward; nothing is granted.");
            return;
        }
        var reward = Reward = rewards[index];
        var sprites = quests.isDailyQuests ? GiftSpritesDaily : GiftSpritesWeekly;
        if (GiftImage is not null && sprites.Length > 0) GiftImage.Image.Sprite = sprites[Math.Clamp(index, 0, sprites.Length - 1)];
        var map = CreateRewardMapping(reward);
        SkinNameLabel?.SceneObject.SetActive(reward.Skin);
        var catalog = contexts.config.hasBoosterJackpotConfig ? contexts.config.boosterJackpot.RewardsCatalog : RewardsCatalog.Shipped;
        _rewardViews.AddRange(CreateRewardViews(map, catalog));
        if (reward.CoinsMax > 0 && CreateCoinRewardView(DailyQuestService.GetCoinReward(reward.CoinsMin, reward.CoinsMax)) is { } coins) _rewardViews.Add(coins);
        // The rows stand side by side, as many to a line as the pass popup's grid takes.
        Columns = Math.Min(_rewardViews.Count, MaxColumns);
        QuestsHelper.ClaimReward(contexts, quests.isDailyQuests ? "daily_task" : "daily_task_weekly", "", reward, trackSkin: true);
        var stars = quests.isDailyQuests ? contexts.config.dailyQuests.Stars : contexts.config.weeklyQuests.Stars;
        var type = contexts.battlePass.IsBattlePassActiveAndNeedMoreTokens(out _) ? "battlepass" : "normal";
        Tracking.Instance?.TrackDailyTaskRewardClaim(index, index < stars.Length ? stars[index] : 0, type);
    }

    /// <summary>
    /// The reward by currency id, in this order and each only when positive: gumball tickets, lives, granny removers,
    /// challenge moves, challenge time, pass tokens; a skin reward adds the skin it grants (amount 0) and names it.
    /// Coins are not in the map: they have a row of their own.
    /// </summary>
    public virtual Dictionary<string, int> CreateRewardMapping(QuestReward reward)
    {
        var map = new Dictionary<string, int>();
        void Add(string? id, int amount)
        {
            if (amount > 0 && !string.IsNullOrEmpty(id)) map[id] = amount;
        }
        var contexts = _contexts ?? Contexts.sharedInstance;
        var game = contexts.game;
        Add(TicketGameContextExtension.GetGachaTicketEntity(contexts)?.secondaryCurrencyId.Value ?? TicketGameContextExtension.CurrencyId, reward.Tickets);
        Add(ExtraLifeId, reward.ExtraLife);
        Add(game.GetRemoveGrannyCurrencyEntity()?.secondaryCurrencyId.Value ?? RemoveGrannyService.CurrencyId, reward.UFO);
        Add(game.GetChallengeMovesCurrencyEntity()?.secondaryCurrencyId.Value ?? ChallengeConsumablesHelper.ExtraMoves, reward.ExtraMove);
        Add(game.GetChallengeTimeCurrencyEntity()?.secondaryCurrencyId.Value ?? ChallengeConsumablesHelper.ExtraTime, reward.ExtraTime);
        Add(contexts.GetTokenEntity()?.secondaryCurrencyId.Value, reward.Tokens);
        if (reward.Skin)
        {
            // The skin the claim grants: the reward's own, else the first locked one of the weekly tasks.
            var skin = string.IsNullOrEmpty(reward.SkinId) ? QuestsHelper.FirstLockedWeeklySkin() : SkinService.GetAllSkinsByType(QuestsHelper.WeeklySkinRewardUnlockType).FirstOrDefault(s => s.Id == reward.SkinId);
            if (skin is not null)
            {
                map[skin.Id] = 0;
                if (SkinNameLabel is not null) SkinNameLabel.LocalizeTextKey = skin.LocalizedName;
            }
        }
        return map;
    }

    /// <summary>A catalog entry's row by its id; a skin's row (or a permit currency's) as the pass popup makes it; tokens by their own look.</summary>
    protected override IEnumerable<BoosterJackpotRewardView> CreateRewardViews(IEnumerable<KeyValuePair<string, int>> rewards, RewardsCatalog rewardsCatalog)
    {
        if (_contexts is not { } contexts) yield break;
        foreach (var (id, amount) in rewards)
        {
            if (rewardsCatalog.Rewards.FirstOrDefault(r => r.Id == id) is { } definition)
            {
                if (MakeRewardView(RewardContainer, definition, id, amount) is { } row) yield return row;
            }
            else if (contexts.game.GetEntityWithSkinId(id) is null && id == contexts.GetTokenEntity()?.secondaryCurrencyId.Value)
            {
                if (RewardViewPrefab is null || RewardContainer is null) continue;
                var row = RewardViewPrefab(RewardContainer.SceneObject.Transform);
                row.Setup(TokenIcon.Icon, TokenIcon.Color, id);
                row.UpdateValue(amount, true);
                yield return row;
            }
            else
            {
                foreach (var row in base.CreateRewardViews([new(id, amount)], rewardsCatalog)) yield return row;
            }
        }
    }

    /// <summary>
    /// A second closed, a shaking second while it shrinks, then the burst: the particles play and the rewards show,
    /// the chest grows and fades as the rewards punch; a second later the accept button works and its label rises in.
    /// </summary>
    public virtual Sequence CreateChestAnimation()
    {
        var sequence = UiTweens.Sequence().AppendInterval(1f);
        var gift = GiftTransform?.Transform;
        sequence.Append(UiTweens.Manager.Virtual(0f, 1f, 1f, v =>
        {
            if (gift is null) return;
            gift.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v * 10 * MathF.Sin(v * MathF.PI * 15) * MathF.PI / 180f);
            gift.LocalScale = new Vector3(1 - 0.15f * v);
        }).SetEase(Ease.InSine));
        sequence.AppendCallback(() =>
        {
            foreach (var particles in _particles) particles.Emit(ParticleBurst);
            if (RewardsGroup is not null) RewardsGroup.Alpha = 1;
        });
        sequence.AppendInterval(0f);
        if (gift is not null) sequence.Join(gift.DOScale(new Vector3(1.5f), 0.2f, UiTweens.Manager).SetEase(Ease.OutExpo));
        if (GiftGroup is not null) sequence.Join(GiftGroup.DOFade(0, 0.2f).SetEase(Ease.OutExpo));
        if (RewardsTransform is not null) sequence.Join(PunchScale.Play(RewardsTransform.Transform, new Vector3(0.2f), 0.5f, 10, 1));
        sequence.AppendInterval(1f).AppendCallback(() =>
        {
            if (AcceptButton is not null) AcceptButton.IsInteractable = true;
        });
        if (ContinueLabel is not null)
        {
            var label = ContinueLabel;
            var rect = label.SceneObject.RectTransform();
            var rest = rect.AnchoredPosition;
            rect.AnchoredPosition = rest - new Vector2(0, 50);
            sequence.Append(rect.DOAnchorPos(rest, 0.5f));
            sequence.Join(label.Label.DOFade(1, 0.5f));
        }
        return sequence.SetTarget(this);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        UiTweens.KillAndClear(ref _chestAnim, complete: true);
        SkinNameLabel?.SceneObject.SetActive(false);
    }
}
