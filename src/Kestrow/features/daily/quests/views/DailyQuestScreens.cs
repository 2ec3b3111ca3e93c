/*
 * Holds the daily and weekly task screens and the popups that pay a claimed tier. The screens hand
 * the quests entities to their QuestListPanel, count down to the next set and can roll new daily
 * tasks after a rewarded video. The popups take the tier from dailyQuestLoot, which must be set
 * before they are linked; QuestsRewardPopup and DailyQuestLootPopup pay during Link,
 * DailyQuestLootPopupNewView only in Claim. The views close by flagging their linked entity as
 * destroyed, after checking that it is still enabled.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.App.Randomness;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Currency;
using Kestrow.Views.Listeners;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>The countdown texts of the task screens.</summary>
public static class QuestTimers
{
    /// <summary>"mm"m "ss"s under an hour, "hh"h "mm"m under a day, else days and hours.</summary>
    public static string Countdown(TimeSpan span)
    {
        // A refresh time already passed shows as "00m 00s" rather than a negative span.
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        // 59 min 30 s gives "59m 30s"; exactly one hour falls to the next line and gives "01h
        // 00m".
        if (span < TimeSpan.FromHours(1)) return string.Format(CultureInfo.InvariantCulture, "{0:mm}m {1:ss}s", span, span);
        if (span < TimeSpan.FromDays(1)) return string.Format(CultureInfo.InvariantCulture, "{0:hh}h {1:mm}m", span, span);
        // 26 hours give "1d 02h". The percent sign is needed because a lone d would not be read as
        // a custom TimeSpan format.
        return string.Format(CultureInfo.InvariantCulture, "{0:%d}d {1:hh}h", span, span);
    }

    /// <summary>"new tasks in: hh:mm:ss" to the next local midnight.</summary>
    public static string UntilMidnight(DateTime now)
    {
        var left = now.Date.AddDays(1) - now;
        // At midnight exactly a full day is left, and the whole hours of the total print 24:00:00
        // where the Hours part would print 00. Fractions of a second are cut off.
        return string.Format(CultureInfo.InvariantCulture, "new tasks in: {0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }
}

/// <summary>
/// The daily tasks screen ("DailyQuestPopup"): today's tasks, the star bar with its three tier goals, the time to the
/// next set, and, once everything is collected, a new set for a rewarded video.
/// </summary>
public sealed class DailyQuestsPopupView : ModalUiScreen, IModalDelegate, IFrameUpdatable, IAnyDailyQuestsCompletedListener, IAnyDailyQuestsCompletedRemovedListener
{
    public QuestListPanel? List;
    public UiButtonBase? RefreshButton;
    public UiLabel? Timer;
    public UiButtonBase? CloseButton;

    /// <summary>
    /// The entity that brings the completed events to this view; null while none is registered,
    /// which lets Link run twice without listening twice.
    /// </summary>
    private GameEntity? _listener;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (_listener is null)
        {
            _listener = contexts.game.CreateListenerEntity(this);
            _listener.AddAnyDailyQuestsCompletedListener(this);
            _listener.AddAnyDailyQuestsCompletedRemovedListener(this);
        }
        // Without the daily config the list is not initialised here, but the refresh button is
        // still set below.
        if (contexts.config.hasDailyQuestsConfig) List?.Init(contexts, contexts.game.dailyQuestsEntity, contexts.config.dailyQuests.RewardTiers);
        UpdateButtonState();
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        // The reminded flag is set on showing, so a popup that is only linked leaves it alone.
        if (_contexts is { } contexts) contexts.gameState.isDailyQuestsReminded = true;
    }

    /// <summary>
    /// No clock second equals -1, so the first frame writes the text.
    /// </summary>
    private long _shownSecond = -1;

    /// <summary>The countdown to midnight, written when the shown second changes.</summary>
    public void FrameUpdate(FrameTime time)
    {
        var now = TimeService.Instance.Now;
        // Whole seconds on the clock: the text is rebuilt once per second although this runs each
        // frame.
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (Timer is null || second == _shownSecond) return;
        _shownSecond = second;
        Timer.Text = QuestTimers.UntilMidnight(now);
    }

    /// <summary>
    /// A missing context or quests entity fails the pattern and hides the button, just as an
    /// uncompleted set does.
    /// </summary>
    public void UpdateButtonState() => RefreshButton?.SceneObject.SetActive(_contexts?.game.dailyQuestsEntity is { isDailyQuestsCompleted: true });

    public void OnAnyDailyQuestsCompleted(GameEntity entity) => UpdateButtonState();

    public void OnAnyDailyQuestsCompletedRemoved(GameEntity entity) => UpdateButtonState();

    public void AddListeners()
    {
        RefreshButton?.AddClickListener(Refresh);
        CloseButton?.AddClickListener(_ => Close());
    }

    public void RemoveListeners()
    {
        // Clears the handlers as a group, since the close handler is a lambda without a kept
        // reference.
        RefreshButton?.RemoveAllClickListeners();
        CloseButton?.RemoveAllClickListeners();
    }

    /// <summary>A new set for a watched video; a video that is not watched to its end leaves the set.</summary>
    public void Refresh(UiButtonBase button) =>
        button.ShowRewardedVideo(new AdCallParameters("daily_quests", "daily_get_new_tasks)", ""), () =>
        {
            // The roll comes first because the list and the goals are then refreshed for the new
            // set.
            DailyQuestService.RollNewQuests();
            List?.RefreshElements(0.15f);
            List?.SetupGoals();
        }, null);

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        List?.Cleanup();
        // The listener entity goes before the reference is dropped, so completed events stop with
        // the popup and a reused view registers afresh in Link.
        if (_listener is { isEnabled: true } listener) listener.DestroyListenerEntity(this);
        _listener = null;
        base.OnDestroyed(entity);
    }
}

/// <summary>
/// The tasks screen with a daily and a weekly tab ("WeeklyQuestsScreen"): each tab's list and bar, the countdown to its
/// next set, the weekly lock and this week's skin, the new-week marker, and a new daily set for a rewarded video.
/// </summary>
public sealed class QuestsScreen : ModalUiScreen, IModalDelegate, IFrameUpdatable
{
    public UiLabel? Timer;
    public CanvasGroup? TimerGroup;
    public UiLabel? WeekliesUnlockLabel;
    public SceneObject? WeekliesLockedState;
    public SceneObject? NewTasksNotificationState;
    public SceneObject? SkinRewardState;
    public UiImage? SkinRewardIcon;
    public UiLabel? SkinRewardName;
    public UiButtonBase? GetNewDailyTasksButton;
    public UiButtonBase? CloseButton;
    public QuestsTab DailyTab = new();
    public QuestsTab WeeklyTab = new();

    /// <summary>
    /// The quests of the open tab; Select compares with it to tell a change of tab from a second
    /// press.
    /// </summary>
    private GameEntity? _selectedQuests;
    /// <summary>
    /// Set once the weekly tab has been opened since Link; Hide reads it to decide on the new-week
    /// marker.
    /// </summary>
    private bool _weeklyQuestsOpened;
    private DateTime _refreshTime;
    private float _sinceTick;

    public GameEntity? SelectedQuests => _selectedQuests;

    /// <summary>The parts of one tab: its button, its content and its list.</summary>
    public sealed class QuestsTab
    {
        public UiButtonBase? TabButton;
        public CanvasGroup? TabButtonGroup;
        public CanvasGroup? ContentGroup;

        /// <summary>The tab's part of the header row, shown with its content.</summary>
        public CanvasGroup? HeaderGroup;

        public QuestListPanel? List;

        public GameEntity? QuestsEntity => List?.QuestsEntity;

        public void SetTabActive(bool active)
        {
            foreach (var group in new[] { TabButtonGroup, ContentGroup, HeaderGroup })
            {
                if (group is null) continue;
                group.Alpha = active ? 1 : 0.0f;
                group.BlocksRaycasts = active;
                group.Interactable = active;
            }
            // The loop has just made an inactive tab's own button invisible and dead; it has to
            // stay pressable, so it is only dimmed to 0.55.
            if (TabButtonGroup is not null) { TabButtonGroup.Alpha = active ? 1 : 0.55f; TabButtonGroup.BlocksRaycasts = true; TabButtonGroup.Interactable = true; }
        }
    }

    /// <summary>
    /// Counts tasks that are finished but not collected: 3 of 3 uncollected, 5 of 5 collected and 1
    /// of 4 give 1. No entity or no tasks for today gives 0.
    /// </summary>
    public static int Claimable(GameEntity? entity) => entity is { hasTodaysDailyQuests: true } ? entity.todaysDailyQuests.Value.Count(t => t.Progress >= t.Target && !t.Collected) : 0;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Both configs are needed, since the code below reads the daily and the weekly one.
        if (!contexts.config.hasDailyQuestsConfig || !contexts.config.hasWeeklyQuestsConfig) return;
        DailyTab.List?.Init(contexts, contexts.game.dailyQuestsEntity, contexts.config.dailyQuests.RewardTiers);
        WeeklyTab.List?.Init(contexts, contexts.game.weeklyQuestsEntity, contexts.config.weeklyQuests.RewardTiers);
        _weeklyQuestsOpened = false;
        // Cleared so that the Select below sees a change and starts the timer, even when the same
        // tab was open last time.
        _selectedQuests = null;
        var a = Claimable(contexts.game.dailyQuestsEntity);
        var b = Claimable(contexts.game.weeklyQuestsEntity);
        // Opens weekly only if something can be collected and weekly has at least as much as
        // daily: 1 daily and 1 weekly open weekly, 2 and 1 open daily, 0 and 0 open daily.
        Select((a != 0 || b != 0) && b >= a && contexts.game.weeklyQuestsEntity is not null ? WeeklyTab : DailyTab);
        NewTasksNotificationState?.SetActive(contexts.gameState.haveNotSeenWeeklyTasksThisWeek);
        // With an unlock level of 10 and 7 completed levels the label says 2.
        var unlockIn = contexts.config.weeklyQuests.UnlockLevel - LevelService.CompletedLevels - 1;
        if (WeekliesUnlockLabel is not null) WeekliesUnlockLabel.Text = contexts.app.Texts().WeeklyQuestsWeekliesLockedLabelDescription(unlockIn.ToString(CultureInfo.InvariantCulture));
        WeekliesLockedState?.SetActive(!QuestsHelper.IsWeeklyQuestsUnlockedByLevel());
    }

    /// <summary>
    /// One handler serves both tabs: anything that is not the weekly button selects daily.
    /// </summary>
    public void OnTabButtonPressed(UiButtonBase button) => Select(button == WeeklyTab.TabButton ? WeeklyTab : DailyTab);

    private void Select(QuestsTab tab)
    {
        DailyTab.SetTabActive(tab == DailyTab);
        WeeklyTab.SetTabActive(tab == WeeklyTab);
        // Runs before the early return, so pressing the open tab still refreshes its list.
        tab.List?.RefreshElements(0f);
        // Also true when the tab has no quests entity and nothing is selected yet; the timer and
        // the skin are then left as they are.
        if (tab.QuestsEntity == _selectedQuests) return;
        _selectedQuests = tab.QuestsEntity;
        if (tab == WeeklyTab)
        {
            _weeklyQuestsOpened = true;
            UpdateSkinRewardIcon();
        }
        else SkinRewardState?.SetActive(false);
        StartTimer();
        // The weekly countdown is made invisible while weekly tasks are still locked by level.
        if (TimerGroup is not null) TimerGroup.Alpha = tab == DailyTab || QuestsHelper.IsWeeklyQuestsUnlockedByLevel() ? 1 : 0;
    }

    public void UpdateSkinRewardIcon()
    {
        if (_contexts is not { } contexts) return;
        var rewards = contexts.config.weeklyQuests.Rewards;
        var skins = SkinService.GetAllSkinsByType(QuestsHelper.WeeklySkinRewardUnlockType).OrderBy(s => s.UnlockOrder).ToArray();
        // The skin is announced only if the last weekly tier holds one, a skin of that type exists
        // and a skin index is stored.
        var show = rewards.Length > 0 && rewards[^1].Skin && skins.Length > 0 && contexts.gameState.hasWeeklyQuestsSkinRewardIndex;
        SkinRewardState?.SetActive(show);
        if (!show) return;
        // The index counts in unlock order; 5 with four skins gives the last one. The check above
        // makes sure the list is not empty, which the clamp needs.
        var skin = skins[Math.Clamp(contexts.gameState.weeklyQuestsSkinRewardIndex.Value, 0, skins.Length - 1)];
        if (SkinRewardIcon is not null)
        {
            SkinRewardIcon.Image.Icon = SkinSwatch.IconOf(skin);
            SkinRewardIcon.Color = SkinSwatch.ColorOf(skin);
        }
        if (SkinRewardName is not null) SkinRewardName.LocalizeTextKey = skin.LocalizedName;
    }

    public void StartTimer()
    {
        if (_selectedQuests is not { } selected) return;
        // Asked once per tab change or new set; each tick only subtracts the clock from it.
        _refreshTime = QuestsHelper.GetQuestsUpdateDateTime(selected);
        Tick();
    }

    public void FrameUpdate(FrameTime time)
    {
        // Counts unscaled time, so a paused or slowed game does not hold the countdown.
        _sinceTick += time.UnscaledDeltaTime;
        if (_sinceTick >= 1) Tick();
    }

    /// <summary>The countdown text now; it is written once a second of real time.</summary>
    private void Tick()
    {
        // The overshoot can be dropped because the text comes from the clock, not from counted
        // ticks.
        _sinceTick = 0;
        if (Timer is not null && _selectedQuests is not null) Timer.Text = QuestTimers.Countdown(_refreshTime - TimeService.Instance.Now);
    }

    public void OnGetNewDailyTasksButtonPressed(UiButtonBase button) =>
        button.ShowRewardedVideo(new AdCallParameters("", "", ""), () =>
        {
            if (_contexts?.game.dailyQuestsEntity is not { hasDailyQuestState: true } daily) return;
            var s = daily.dailyQuestState;
            // Copied to locals before the roll and written back after it, so the stars and
            // collected tiers survive the new set whatever the roll does to the state. Holding
            // only s would not do, as it is a reference to the component.
            var (stars, c1, c2, c3) = (s.Stars, s.Collected1, s.Collected2, s.Collected3);
            DailyQuestService.RollNewQuests(_contexts, daily);
            daily.ReplaceDailyQuestState(stars, c1, c2, c3);
            DailyTab.List?.RefreshElements(0.15f);
            StartTimer();
        }, null);

    public void AddListeners()
    {
        DailyTab.TabButton?.AddClickListener(OnTabButtonPressed);
        WeeklyTab.TabButton?.AddClickListener(OnTabButtonPressed);
        GetNewDailyTasksButton?.AddClickListener(OnGetNewDailyTasksButtonPressed);
        CloseButton?.AddClickListener(_ =>
        {
            if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        });
    }

    public void RemoveListeners()
    {
        DailyTab.TabButton?.RemoveAllClickListeners();
        WeeklyTab.TabButton?.RemoveAllClickListeners();
        GetNewDailyTasksButton?.RemoveAllClickListeners();
        CloseButton?.RemoveAllClickListeners();
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        // Cleared on leaving and only after the weekly tab was open, so a visit to the daily tab
        // alone keeps the marker for next time.
        if (_weeklyQuestsOpened && _contexts is { } contexts) contexts.gameState.haveNotSeenWeeklyTasksThisWeek = false;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        DailyTab.List?.Cleanup();
        WeeklyTab.List?.Cleanup();
        base.OnDestroyed(entity);
    }
}

/// <summary>
/// The chest of a claimed tier ("QuestsRewardPopup"): the tier's reward is granted when it opens; the chest shakes,
/// bursts and shows the reward rows, then the accept button closes it.
/// </summary>
public class QuestsRewardPopup : ModalUiPopup, IModalDelegate
{
    public UiImage? GiftImage;
    public CanvasGroup? GiftGroup;
    public CanvasGroup? RewardsGroup;
    public UiLabel? RewardsLabel;
    public UiLabel? SkinNameLabel;
    public UiButtonBase? AcceptButton;
    public Color[] GiftColorsDaily = [UiPalette.Accent, UiPalette.Coral, UiPalette.Gold];
    public Color[] GiftColorsWeekly = [UiPalette.AccentPale, UiPalette.Coral, UiPalette.Gold];

    /// <summary>
    /// Kept so that a relink or the destruction can end a chest animation still running.
    /// </summary>
    private Sequence? _chestAnim;

    /// <summary>
    /// The reward of the linked tier; it stays null when OnLink finds no quests or an index outside
    /// the rewards.
    /// </summary>
    public QuestReward? Reward { get; private set; }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Reward = null;
        // Puts back what the last chest animation changed: it leaves the gift faded out and scaled
        // to 1.5, the rewards visible and the button open.
        if (GiftGroup is not null) GiftGroup.Alpha = 1;
        if (RewardsGroup is not null) RewardsGroup.Alpha = 0;
        if (AcceptButton is not null) AcceptButton.IsInteractable = false;
        if (GiftImage is not null) GiftImage.SceneObject.RectTransform().Transform.LocalScale = Vector3.One;
        // The reward is granted here, before the animation exists, so closing the popup
        // mid-animation costs the player nothing.
        OnLink(contexts, entity);
        UiTweens.KillAndClear(ref _chestAnim, complete: true);
        _chestAnim = CreateChestAnimation();
    }

    protected virtual void OnLink(Contexts contexts, GameEntity entity)
    {
        if (!entity.hasTargetQuests || entity.targetQuests.Value is not { hasDailyQuestLoot: true, hasQuestsGroupRewards: true } quests) return;
        var index = quests.dailyQuestLoot.Value;
        var rewards = quests.questsGroupRewards.Value;
        // An index outside the rewards pays nothing; it is not moved to the nearest tier as in the
        // loot popups below.
        if (index < 0 || index >= rewards.Length) return;
        var reward = Reward = rewards[index];
        var colors = quests.isDailyQuests ? GiftColorsDaily : GiftColorsWeekly;
        if (GiftImage is not null) GiftImage.Color = colors[Math.Clamp(index, 0, colors.Length - 1)];
        var lines = CreateRewardMapping(reward).Select(p => "+" + p.Value.ToString(CultureInfo.InvariantCulture) + " " + p.Key).ToList();
        // Inserted at 0, so the coin row leads although it is built after the others.
        if (reward.CoinsMax > 0) lines.Insert(0, "+" + DailyQuestService.GetCoinReward(reward.CoinsMin, reward.CoinsMax).ToString(CultureInfo.InvariantCulture) + " coins");
        // A reward without a skin id stands for the first locked weekly skin; an id not in the
        // list gives none. This has to be found before ClaimReward: once a claim unlocks that
        // skin, the first locked one would be another.
        var skin = reward.Skin ? (string.IsNullOrEmpty(reward.SkinId) ? QuestsHelper.FirstLockedWeeklySkin() : SkinService.GetAllSkinsByType(QuestsHelper.WeeklySkinRewardUnlockType).FirstOrDefault(s => s.Id == reward.SkinId)) : null;
        SkinNameLabel?.SceneObject.SetActive(skin is not null);
        if (skin is not null && SkinNameLabel is not null) SkinNameLabel.LocalizeTextKey = skin.LocalizedName;
        if (RewardsLabel is not null) RewardsLabel.Text = string.Join("\n", lines);
        QuestsHelper.ClaimReward(contexts, quests.isDailyQuests ? "daily_task" : "daily_task_weekly", "", reward, trackSkin: true);
        // Daily and weekly tiers have their own star thresholds; a tier past their end is tracked
        // with 0.
        var stars = quests.isDailyQuests ? contexts.config.dailyQuests.Stars : contexts.config.weeklyQuests.Stars;
        var type = contexts.battlePass.IsBattlePassActiveAndNeedMoreTokens(out _) ? "battlepass" : "normal";
        Tracking.Instance?.TrackDailyTaskRewardClaim(index, index < stars.Length ? stars[index] : 0, type);
    }

    /// <summary>The reward rows by reward name: tickets, lives, granny removers, moves, time and tokens; coins are a row of their own.</summary>
    public virtual List<KeyValuePair<string, int>> CreateRewardMapping(QuestReward reward)
    {
        // A list keeps the order of the Add calls, which is the order of the rows on screen. Zero
        // amounts get no row: 2 tickets and 1 move give two rows.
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
        // Timeline with a gift image: 1 s wait, 1 s shake, 0.2 s burst, 1 s wait, so the accept
        // button opens at 3.2 s. Without one only the two waits remain and it opens at 2 s.
        var sequence = UiTweens.Sequence().AppendInterval(1f);
        if (GiftImage is { } gift)
        {
            var rect = gift.SceneObject.RectTransform();
            sequence.Append(UiTweens.Manager.Virtual(0f, 1f, 1f, v =>
            {
                // The swing grows with v up to 10 degrees: at v = 0.5 it is 5 * sin(7.5 * pi) = -5
                // degrees. At v = 1 the sine is 0, so the chest is upright again when the burst
                // begins. The last factor turns degrees into radians.
                rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v * 10 * MathF.Sin(v * MathF.PI * 15) * MathF.PI / 180f);
                // Shrinks to 0.85 by the end, from where the burst below springs to 1.5.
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

    public void AddListeners() => AcceptButton?.AddClickListener(OnAccept);

    public void RemoveListeners() => AcceptButton?.RemoveAllClickListeners();

    /// <summary>
    /// Only closes, as the reward was already paid in OnLink.
    /// </summary>
    protected virtual void OnAccept(UiButtonBase button)
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _chestAnim, complete: true);
        // Hidden here because OnLink may return before it touches the label, and a reused popup
        // would then show the earlier skin's name.
        SkinNameLabel?.SceneObject.SetActive(false);
        base.OnDestroyed(entity);
    }
}

/// <summary>
/// The loot of a claimed daily tier while gumball tickets are on ("DailyQuestLootNewPopup"): today's coins, tickets
/// and tokens, granted on the claim button. Its entrance: the gift punches, then the title, the subtitle, the rewards
/// and the claim button each fade in as they rise 50 units to their places; the button can be pressed from 0.8 s.
/// </summary>
public sealed class DailyQuestLootPopupNewView : ModalUiPopup, IModalDelegate
{
    public const float ClaimAt = 0.8f;

    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiImage? Gift;
    public UiButtonBase? ClaimButton;
    public SceneObject? RewardsGroup;
    public SceneObject? CoinsParent;
    public SceneObject? TicketsParent;
    public SceneObject? TokensParent;
    public UiLabel? CoinsLabel;
    public UiLabel? TicketsLabel;
    public UiLabel? TokensLabel;
    public Color[] Gifts = [UiPalette.Accent, UiPalette.Coral, UiPalette.Gold];

    private readonly StagedEntrance _entrance = new();
    private bool _remembered;
    /// <summary>
    /// These amounts are settled in Link and paid unchanged by Claim, so the player gets what the
    /// labels promised.
    /// </summary>
    private int _givenCoins;
    private int _givenTickets;
    private int _givenTokens;
    private int _lootLevel;
    private int _starsNeeded;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!entity.hasTargetQuests || entity.targetQuests.Value is not { hasDailyQuestLoot: true, hasQuestsGroupRewards: true } quests) return;
        // Moves an index beyond the last tier back to it; the group needs at least one reward, or
        // the clamp's bounds would cross and it would throw.
        _lootLevel = Math.Clamp(quests.dailyQuestLoot.Value, 0, quests.questsGroupRewards.Value.Length - 1);
        var reward = quests.questsGroupRewards.Value[_lootLevel];
        if (Gift is not null) Gift.Color = Gifts[Math.Clamp(_lootLevel, 0, Gifts.Length - 1)];
        _givenCoins = DailyQuestService.GetCoinReward(reward.CoinsMin, reward.CoinsMax);
        _givenTickets = reward.Tickets;
        _givenTokens = reward.Tokens;
        Show(CoinsParent, CoinsLabel, _givenCoins);
        Show(TicketsParent, TicketsLabel, _givenTickets);
        Show(TokensParent, TokensLabel, _givenTokens);
        var stars = contexts.config.dailyQuests.Stars;
        _starsNeeded = _lootLevel < stars.Length ? stars[_lootLevel] : 0;
    }

    private static void Show(SceneObject? parent, UiLabel? label, int amount)
    {
        parent?.SetActive(amount > 0);
        if (label is not null) label.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        var rewards = RewardsGroup?.GetOrAddComponent<CanvasGroup>();
        var claim = ClaimButton as UiButton;
        if (!_remembered)
        {
            // The authored places, taken once: a pooled popup shown again starts from them, not from where it was left.
            _entrance.Remember(Title, Subtitle, ClaimButton, rewards);
            _remembered = true;
        }
        // The fades and moves below are placed by start time: title 0.3, subtitle 0.4, rewards
        // 0.6, button 0.8.
        var sequence = _entrance.Begin();
        sequence.SetTarget(this);
        // A claim leaves the button inactive, so each showing turns it on again.
        ClaimButton?.SceneObject.SetActive(true);
        _entrance.HideTitlesAndContinue(Title, Subtitle, claim);
        _entrance.Lower(rewards);
        if (rewards is not null) rewards.Alpha = 0;
        if (ClaimButton is not null) ClaimButton.IsInteractable = false;
        if (Gift is not null) sequence.Insert(0, PunchScale.Play(Gift.SceneObject.Transform, new System.Numerics.Vector3(0.2f, 0.2f, 0.2f), 0.3f, 0, 1f));
        _entrance.FadeIn(0.3f, Title?.Label);
        _entrance.MoveBack(0.3f, Title);
        _entrance.FadeIn(0.4f, Subtitle?.Label);
        _entrance.MoveBack(0.4f, Subtitle);
        _entrance.FadeIn(0.6f, rewards);
        _entrance.MoveBack(0.6f, rewards);
        _entrance.FadeIn(ClaimAt, claim);
        _entrance.MoveBack(ClaimAt, ClaimButton);
        sequence.InsertCallback(ClaimAt, () =>
        {
            if (ClaimButton is not null) ClaimButton.IsInteractable = true;
        });
    }

    public void AddListeners() => ClaimButton?.AddClickListener(Claim);

    public void RemoveListeners() => ClaimButton?.RemoveAllClickListeners();

    public void Claim(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        // Taking the button away first keeps a quick second press from paying again.
        button.SceneObject.SetActive(false);
        var tracking = Tracking.Instance;
        if (_givenCoins > 0)
        {
            contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, Positions.Of(CoinsParent), _givenCoins);
            tracking?.TrackCurrencyReceived("daily_task", _givenCoins, BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0, "",
                CurrencyTrackingExtension.SoftCurrency);
        }
        // A missing ticket entity skips the grant, the particles and the tracking together.
        if (_givenTickets > 0 && contexts.game.GetEntityWithSecondaryCurrencyId(DailyRewardsScreens.TicketCurrency) is { } tickets)
        {
            var balance = RewardMath.Add(tickets.SecondaryCurrencyAmountOrDefault(0), _givenTickets);
            tickets.ReplaceSecondaryCurrencyAmount(balance);
            contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.GachaTicket, Positions.Of(TicketsParent), _givenTickets);
            tracking?.TrackCurrencyReceived("daily_task", _givenTickets, balance, "tickets", CurrencyTrackingExtension.SoftCurrency);
        }
        if (_givenTokens > 0 && contexts.GetTokenEntity() is { } token)
        {
            var balance = RewardMath.Add(token.SecondaryCurrencyAmountOrDefault(0), _givenTokens);
            token.ReplaceSecondaryCurrencyAmount(balance);
            contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Token, Positions.Of(TokensParent), _givenTokens);
            tracking?.TrackCurrencyReceived("daily_task", _givenTokens, balance, token.hasSecondaryCurrencyDefinition ? token.secondaryCurrencyDefinition.Value.TrackingId : "",
                CurrencyTrackingExtension.SoftCurrency);
        }
        tracking?.TrackDailyTaskRewardClaim(_lootLevel, _starsNeeded, contexts.game.isParkingPermitBattlePassAvailable ? "battlepass" : "normal");
        // Closes two seconds after the claim, leaving the particles time to fly; KillTweens in
        // OnDestroyed cancels the call through its target.
        UiTweens.Manager.DelayedCall(2f, () =>
        {
            if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        }).SetTarget(this);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _entrance.Kill();
        this.KillTweens();
        base.OnDestroyed(entity);
    }
}

/// <summary>
/// The plain loot of a claimed daily tier ("DailyQuestLootPopup"): coins and tickets at once, and now and then (always the
/// first time) a daily-task skin instead of showing them.
/// </summary>
public sealed class DailyQuestLootPopup : ModalUiPopup, IModalDelegate
{
    public SceneObject? CoinParent;
    public SceneObject? TicketParent;
    public UiLabel? CoinsLabel;
    public UiLabel? TicketLabel;
    public UiLabel? NewSkinLabel;
    public UiImage? Gift;
    public UiButtonBase? Button;
    public UiButtonBase? RewardedButton;
    public Color[] Gifts = [UiPalette.Accent, UiPalette.Coral, UiPalette.Gold];

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        NewSkinLabel?.SceneObject.SetActive(false);
        Button?.SceneObject.SetActive(true);
        RewardedButton?.SceneObject.SetActive(false);
        CoinParent?.SetActive(true);
        if (contexts.game.dailyQuestsEntity is not { hasDailyQuestLoot: true } daily) return;
        var rewards = contexts.config.dailyQuests.Rewards;
        // The clamp needs a config with at least one reward.
        var i = Math.Clamp(daily.dailyQuestLoot.Value, 0, rewards.Length - 1);
        var reward = rewards[i];
        if (Gift is not null) Gift.Color = Gifts[Math.Clamp(i, 0, Gifts.Length - 1)];
        // Equal bounds skip the roll and pay the minimum: 50 to 50 gives 50.
        var coins = reward.CoinsMax > reward.CoinsMin ? RandomService.Game.Int(reward.CoinsMin, reward.CoinsMax) : reward.CoinsMin;
        if (CoinsLabel is not null) CoinsLabel.Text = "x" + coins.ToString(CultureInfo.InvariantCulture);
        // Paid during Link, so the popup must be linked once per claimed tier.
        contexts.game.CollectCurrency(CurrencyService.GoldCurrencyId, coins);
        TicketParent?.SetActive(reward.Tickets > 0);
        if (reward.Tickets > 0)
        {
            if (TicketLabel is not null) TicketLabel.Text = "x" + reward.Tickets.ToString(CultureInfo.InvariantCulture);
            if (contexts.game.GetEntityWithSecondaryCurrencyId(DailyRewardsScreens.TicketCurrency) is { } tickets)
                tickets.ReplaceSecondaryCurrencyAmount(RewardMath.Add(tickets.SecondaryCurrencyAmountOrDefault(0), reward.Tickets));
        }
        if (!reward.Skin) return;
        // Leaves with coins and tickets only if the 0.2 roll fails and the flag shows an earlier
        // skin loot; while the flag is false the skin step always runs.
        if (!RandomService.Game.Bool(0.2f) && contexts.game.isDailyQuestFirstLoot) return;
        // Set before the locked skins are looked up, so it also counts when no skin is left.
        contexts.game.isDailyQuestFirstLoot = true;
        var locked = SkinService.GetLockedSkins(SkinUnlockType.DailyQuests);
        if (locked.Length == 0) return;
        // Hides the rows only; the grants made above stand.
        CoinParent?.SetActive(false);
        TicketParent?.SetActive(false);
        var skin = locked[RandomService.View.Int(0, locked.Length)];
        if (contexts.game.GetEntityWithSkinId(skin.Id) is { } skinEntity) skinEntity.isSkinUnlocked = true;
        SkinService.SelectSkin(contexts.game, skin.Type, skin.Id, "auto");
        if (Gift is not null)
        {
            Gift.Image.Icon = SkinSwatch.IconOf(skin);
            Gift.Color = SkinSwatch.ColorOf(skin);
        }
        if (NewSkinLabel is not null)
        {
            NewSkinLabel.SceneObject.SetActive(true);
            NewSkinLabel.Text = "New skin: " + contexts.app.Texts()[skin.LocalizedName];
        }
        // A skin was won at this point; the config decides whether closing goes through a video.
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
        Button?.RemoveAllClickListeners();
        RewardedButton?.RemoveAllClickListeners();
    }

    private void Close()
    {
        // An entity already disabled is left alone, so a video callback that arrives late does
        // nothing.
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
