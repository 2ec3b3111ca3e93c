using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// The tasks screen with a daily and a weekly tab ("WeeklyQuestsScreen"): each tab's list and bar, the countdown to its
/// next set, the weekly lock and this week's skin, the new-week marker, and a new daily set for a rewarded video.
/// </summary>
public sealed class QuestsScreen : ModalUiScreen, IModalDelegate, IFrameUpdatable, IAnyTodaysDailyQuestsListener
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

    private GameEntity? _selectedQuests;
    private bool _weeklyQuestsOpened;
    private DateTime _refreshTime;
    private float _sinceTick;
    private bool _timerRunning;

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
            if (TabButtonGroup is not null) { TabButtonGroup.Alpha = active ? 1 : 0.55f; TabButtonGroup.BlocksRaycasts = true; TabButtonGroup.Interactable = true; }
        }
    }

    public static int Claimable(GameEntity? entity) => entity is { hasTodaysDailyQuests: true } ? entity.todaysDailyQuests.Value.Count(t => t.Progress >= t.Target && !t.Collected) : 0;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyTodaysDailyQuestsListener(this);
        if (!contexts.config.hasDailyQuestsConfig || !contexts.config.hasWeeklyQuestsConfig) return;
        DailyTab.List?.Init(contexts, contexts.game.dailyQuestsEntity, contexts.config.dailyQuests.RewardTiers, contexts.config.dailyQuests.Stars);
        WeeklyTab.List?.Init(contexts, contexts.game.weeklyQuestsEntity, contexts.config.weeklyQuests.RewardTiers, contexts.config.weeklyQuests.Stars);
        _weeklyQuestsOpened = false;
        _selectedQuests = null;
        var a = GetTabPriority(DailyTab);
        var b = GetTabPriority(WeeklyTab);
        Select((a != 0 || b != 0) && b >= a && contexts.game.weeklyQuestsEntity is not null ? WeeklyTab : DailyTab);
        UpdateNewTasksNotification();
        var unlockIn = contexts.config.weeklyQuests.UnlockLevel - LevelService.CompletedLevels - 1;
        if (WeekliesUnlockLabel is not null) WeekliesUnlockLabel.Text = contexts.app.Texts().WeeklyQuestsWeekliesLockedLabelDescription(unlockIn.ToString(CultureInfo.InvariantCulture));
        WeekliesLockedState?.SetActive(!QuestsHelper.IsWeeklyQuestsUnlockedByLevel());
    }

    /// <summary>The tab's claim for opening first: its claimable tasks.</summary>
    public int GetTabPriority(QuestsTab tab) => Claimable(tab.QuestsEntity);

    public void UpdateNewTasksNotification()
    {
        if (_contexts is { } contexts) NewTasksNotificationState?.SetActive(contexts.gameState.haveNotSeenWeeklyTasksThisWeek);
    }

    /// <summary>A list rolled anew while the screen is up: its rows (the list panel redraws them), its countdown and, for the weekly one, its skin.</summary>
    public void OnAnyTodaysDailyQuests(GameEntity entity, DailyTask[] value)
    {
        if (!entity.shouldReloadQuests) return;
        foreach (var tab in new[] { DailyTab, WeeklyTab })
        {
            if (tab.QuestsEntity != entity) continue;
            StartTimer();
            if (tab == WeeklyTab) UpdateSkinRewardIcon();
        }
    }

    public void OnTabButtonPressed(UiButtonBase button) => Select(button == WeeklyTab.TabButton ? WeeklyTab : DailyTab);

    private void Select(QuestsTab tab)
    {
        DailyTab.SetTabActive(tab == DailyTab);
        WeeklyTab.SetTabActive(tab == WeeklyTab);
        tab.List?.RefreshElements(0f);
        if (tab.QuestsEntity == _selectedQuests) return;
        _selectedQuests = tab.QuestsEntity;
        if (tab == WeeklyTab)
        {
            _weeklyQuestsOpened = true;
            UpdateSkinRewardIcon();
        }
        else SkinRewardState?.SetActive(false);
        StartTimer();
        if (TimerGroup is not null) TimerGroup.Alpha = tab == DailyTab || QuestsHelper.IsWeeklyQuestsUnlockedByLevel() ? 1 : 0;
    }

    public void UpdateSkinRewardIcon()
    {
        if (_contexts is not { } contexts) return;
        var rewards = contexts.config.weeklyQuests.Rewards;
        var skins = SkinService.GetAllSkinsByType(QuestsHelper.WeeklySkinRewardUnlockType).OrderBy(s => s.UnlockOrder).ToArray();
        var show = rewards.Length > 0 && rewards[^1].Skin && skins.Length > 0 && contexts.gameState.hasWeeklyQuestsSkinRewardIndex;
        SkinRewardState?.SetActive(show);
        if (!show) return;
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
        _refreshTime = QuestsHelper.GetQuestsUpdateDateTime(selected);
        _timerRunning = true;
        Tick();
    }

    public void StopTimer() => _timerRunning = false;

    public void FrameUpdate(FrameTime time)
    {
        if (!_timerRunning) return;
        _sinceTick += time.UnscaledDeltaTime;
        if (_sinceTick >= 1) Tick();
    }

    /// <summary>The countdown text now; it is written once a second of real time.</summary>
    private void Tick()
    {
        _sinceTick = 0;
        if (Timer is not null && _selectedQuests is not null) Timer.Text = QuestTimers.Countdown(_refreshTime - TimeService.Instance.Now);
    }

    public void OnGetNewDailyTasksButtonPressed(UiButtonBase button) =>
        button.ShowRewardedVideo(new AdCallParameters("", "", ""), () =>
        {
            if (_contexts?.game.dailyQuestsEntity is not { hasDailyQuestState: true } daily) return;
            var s = daily.dailyQuestState;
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
        if (_weeklyQuestsOpened && _contexts is { } contexts) contexts.gameState.haveNotSeenWeeklyTasksThisWeek = false;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        DailyTab.List?.Cleanup();
        WeeklyTab.List?.Cleanup();
        StopTimer();
        base.OnDestroyed(entity);
    }
}
