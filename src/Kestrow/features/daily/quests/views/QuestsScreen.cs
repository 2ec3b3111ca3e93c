/*
 * Fills a daily and a weekly quest tab from their entities and shows one at a time. Link sets up
 * both tabs and passes the one to open to Select, which swaps the pages, refreshes the rows and,
 * when the list differs, restarts the countdown. FrameUpdate then advances that countdown, an
 * iterator stepped by hand. Later list changes arrive through OnAnyTodaysDailyQuests. The
 * countdown follows _selectedQuests, so that field must be set before StartTimer; OnDestroyed
 * stops it and releases the skin picture.
 */
using System.Collections;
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
using Platform.Assets;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// The tasks screen with a daily and a weekly tab ("WeeklyQuestsScreen"): each tab's list and bar, the countdown to its
/// next set, the weekly lock and this week's skin, the new-week marker, and a new daily set for a rewarded video.
/// </summary>
public class QuestsScreen : ModalUiScreen, IModalDelegate, IFrameUpdatable, IAnyTodaysDailyQuestsListener
{
    public UiLabel? Timer;
    public CanvasGroup? TimerGroup;
    public UiLabel? WeekliesUnlockLabel;
    public UIStateSwitcherAbstract? WeekliesLockedState;
    public UIStateSwitcherAbstract? NewTasksNotificationState;
    public UIStateSwitcherAbstract? SkinRewardState;
    public UiImage? SkinRewardIcon;
    public UiLabel? SkinRewardName;
    public UiButtonBase? GetNewDailyTasksButton;
    public UiButtonBase? CloseButton;
    public QuestsTab DailyTab = new();
    public QuestsTab WeeklyTab = new();

    /// <summary>
    /// State names handed to ApplyState: this pair goes to the skin reward and new-tasks switchers,
    /// the locked pair to the weekly lock.
    /// </summary>
    public const string Enabled = "enabled";
    public const string Disabled = "disabled";
    public const string Locked = "locked";
    public const string Unlocked = "unlocked";

    private AssetHandle<Sprite>? _skinRewardIconRef;
    /// <summary>
    /// Select compares against this list to skip needless restarts, and StartTimer counts towards
    /// its refresh time.
    /// </summary>
    private GameEntity? _selectedQuests;
    private IEnumerator? _timerUpdate;
    /// <summary>
    /// Set once the weekly tab is selected with a list; Hide reads it to decide whether the week's
    /// tasks count as seen.
    /// </summary>
    private bool _weeklyQuestsOpened;
    /// <summary>
    /// Passes the frame's length from FrameUpdate into the countdown iterator, which cannot take
    /// arguments when stepped.
    /// </summary>
    private float _frameDelta;

    public GameEntity? SelectedQuests => _selectedQuests;

    /// <summary>The week's skin picture's load, while the screen holds one.</summary>
    public AssetHandle<Sprite>? SkinRewardIconRef => _skinRewardIconRef;

    public bool IsTimerRunning => _timerUpdate is not null;

    /// <summary>
    /// One tab of the screen: its button's selected look, its page, its rows (finished tasks first, last finished
    /// first, then open ones in task order; collected rows slide away), its star bar and its all-collected label.
    /// </summary>
    public sealed class QuestsTab
    {
        public UiButtonBase? TabButton;

        /// <summary>The tab button's selected look.</summary>
        public CanvasGroup? tabButtonGroup;

        public CanvasGroup? contentGroup;

        public CanvasGroup? allCompletedLabel;
        public Func<Transform, QuestElement>? ElementPrefab;
        public Transform? ElementList;
        public QuestProgressBar? progressBar;

        public GameEntity? QuestsEntity { get; private set; }

        private Contexts? _contexts;
        private readonly List<QuestElement> _elements = [];
        private int[] _stars = [];
        private int[] _rewardTiers = [];

        public IReadOnlyList<QuestElement> Elements => _elements;

        /// <summary>
        /// Destroys the rows of an earlier link first, so linking again does not double them.
        /// Without a list the tab stays empty and its progress bar is not set up.
        /// </summary>
        public void Init(Contexts contexts, GameEntity? questsEntity, int[] stars, int[] rewardTiers)
        {
            foreach (var element in _elements) element.SceneObject.Destroy();
            _elements.Clear();
            _contexts = contexts;
            QuestsEntity = questsEntity;
            _stars = stars;
            _rewardTiers = rewardTiers;
            if (questsEntity is not { hasTodaysDailyQuests: true }) return;
            foreach (var _ in questsEntity.todaysDailyQuests.Value) AddElement();
            RefreshElements(true);
            progressBar?.Setup(questsEntity, stars, rewardTiers);
        }

        /// <summary>
        /// Adds nothing when the prefab or the parent is missing. The growing loop in
        /// RefreshElements tests the same two fields, as it would otherwise never end.
        /// </summary>
        private void AddElement()
        {
            if (ElementPrefab is not null && ElementList is not null) _elements.Add(ElementPrefab(ElementList));
        }

        /// <summary>
        /// Tasks paired with their index in show order: finished ones by descending index, then open ones by
        /// ascending index (a stable sort on i, or −1000·i once finished).
        /// </summary>
        public static int[] RowOrder(DailyTask[] tasks) =>
            Enumerable.Range(0, tasks.Length).OrderBy(i => tasks[i].Progress < tasks[i].Target ? i : -1000 * i).ToArray();

        /// <summary>Fills the rows in show order; with <paramref name="skipCompleteAnimation"/> collected rows are gone at once.</summary>
        public void RefreshElements(bool skipCompleteAnimation)
        {
            if (_contexts is not { } contexts || QuestsEntity is not { hasTodaysDailyQuests: true } entity) return;
            var tasks = entity.todaysDailyQuests.Value;
            // A list rolled to another length keeps one row per task.
            while (_elements.Count < tasks.Length && ElementPrefab is not null && ElementList is not null) AddElement();
            // Surplus rows go from the end, which leaves no more rows than tasks and keeps
            // order[k] in range below.
            while (_elements.Count > tasks.Length)
            {
                _elements[^1].SceneObject.Destroy();
                _elements.RemoveAt(_elements.Count - 1);
            }
            // For tasks open, finished, open, finished the sort keys are 0, -1000, 2, -3000, so
            // the order is 3, 1, 0, 2.
            var order = RowOrder(tasks);
            for (var k = 0; k < _elements.Count; k++)
            {
                var row = _elements[k];
                row.SceneObject.Transform.SetSiblingIndex(k);
                // The row gets the task's index in the stored array, not its place on screen,
                // since the two differ once a task is finished.
                row.Setup(contexts, entity, tasks[order[k]], order[k], 0, 0);
                if (skipCompleteAnimation) row.CompleteSlideOff();
            }
            UpdateAllCompleteLabelActive();
        }

        public void UpdateAllCompleteLabelActive()
        {
            var tasks = QuestsEntity is { hasTodaysDailyQuests: true } entity ? entity.todaysDailyQuests.Value : [];
            // The length test matters because All is true for an empty array, which would show the
            // label with no tasks at all.
            SetAllCompleteActive(tasks.Length > 0 && tasks.All(t => t.Collected));
        }

        public void SetAllCompleteActive(bool active)
        {
            if (allCompletedLabel is null) return;
            allCompletedLabel.Alpha = active ? 1 : 0;
            // Alpha alone would leave an invisible label catching touches meant for the rows
            // beneath it.
            allCompletedLabel.BlocksRaycasts = active;
        }

        public void SetTabActive(bool active)
        {
            foreach (var group in new[] { tabButtonGroup, contentGroup })
            {
                if (group is null) continue;
                group.Alpha = active ? 1 : 0;
                group.BlocksRaycasts = active;
            }
        }

        public void Cleanup() => progressBar?.Cleanup();
    }

    /// <summary>
    /// Counts finished tasks whose reward is still uncollected; a missing entity or list gives 0.
    /// </summary>
    public static int Claimable(GameEntity? entity) => entity is { hasTodaysDailyQuests: true } ? entity.todaysDailyQuests.Value.Count(t => t.Progress >= t.Target && !t.Collected) : 0;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyTodaysDailyQuestsListener(this);
        // Both configs are needed: with either one missing, the tabs, the selection and the
        // countdown are left as they were.
        if (!contexts.config.hasDailyQuestsConfig || !contexts.config.hasWeeklyQuestsConfig) return;
        DailyTab.Init(contexts, contexts.game.dailyQuestsEntity, contexts.config.dailyQuests.Stars, contexts.config.dailyQuests.RewardTiers);
        WeeklyTab.Init(contexts, contexts.game.weeklyQuestsEntity, contexts.config.weeklyQuests.Stars, contexts.config.weeklyQuests.RewardTiers);
        _weeklyQuestsOpened = false;
        // Cleared so that Select sees a changed list and starts the countdown, even when the same
        // entity was selected before.
        _selectedQuests = null;
        var a = GetTabPriority(DailyTab);
        var b = GetTabPriority(WeeklyTab);
        // The weekly tab opens only with something to claim and at least as much as the daily one:
        // daily 1 and weekly 1 open weekly, 2 and 1 open daily, 0 and 0 open daily.
        Select((a != 0 || b != 0) && b >= a && contexts.game.weeklyQuestsEntity is not null ? WeeklyTab : DailyTab);
        UpdateNewTasksNotification();
        // With an unlock level of 10 and 6 completed levels this gives 3.
        var unlockIn = contexts.config.weeklyQuests.UnlockLevel - LevelService.CompletedLevels - 1;
        if (WeekliesUnlockLabel is not null) WeekliesUnlockLabel.Text = contexts.app.Texts().WeeklyQuestsWeekliesLockedLabelDescription(unlockIn.ToString(CultureInfo.InvariantCulture));
        WeekliesLockedState?.ApplyState(QuestsHelper.IsWeeklyQuestsUnlockedByLevel() ? Unlocked : Locked);
    }

    /// <summary>The tab's claim for opening first: its claimable tasks.</summary>
    public int GetTabPriority(QuestsTab tab) => Claimable(tab.QuestsEntity);

    public void UpdateNewTasksNotification()
    {
        if (_contexts is { } contexts) NewTasksNotificationState?.ApplyState(contexts.gameState.haveNotSeenWeeklyTasksThisWeek ? Enabled : Disabled);
    }

    /// <summary>A list changed while the screen is up: its all-collected label; rolled anew, also its rows, its countdown and, for the weekly one, its skin.</summary>
    public virtual void OnAnyTodaysDailyQuests(GameEntity entity, DailyTask[] value)
    {
        foreach (var tab in new[] { DailyTab, WeeklyTab })
        {
            // The listener hears of either list, so the entity tells which tab is meant.
            if (tab.QuestsEntity != entity) continue;
            tab.UpdateAllCompleteLabelActive();
            // Progress or a collected reward needs only the label above; the steps below are for a
            // newly rolled list.
            if (!entity.shouldReloadQuests) continue;
            tab.RefreshElements(false);
            // Restarts the countdown of the selected list, which may belong to the other tab.
            StartTimer();
            if (tab == WeeklyTab) UpdateSkinRewardIcon();
        }
    }

    public void OnTabButtonPressed(UiButtonBase button) => Select(button == WeeklyTab.TabButton ? WeeklyTab : DailyTab);

    private void Select(QuestsTab tab)
    {
        DailyTab.SetTabActive(tab == DailyTab);
        WeeklyTab.SetTabActive(tab == WeeklyTab);
        tab.RefreshElements(true);
        // Pressing the open tab again still refreshes its rows above, but keeps the running
        // countdown and the loaded skin picture. A tab without an entity also stops here when
        // nothing is selected.
        if (tab.QuestsEntity == _selectedQuests) return;
        _selectedQuests = tab.QuestsEntity;
        if (tab == WeeklyTab)
        {
            _weeklyQuestsOpened = true;
            UpdateSkinRewardIcon();
        }
        StartTimer();
        // The countdown is hidden on the weekly tab while the player's level keeps it locked.
        if (TimerGroup is not null) TimerGroup.Alpha = tab == DailyTab || QuestsHelper.IsWeeklyQuestsUnlockedByLevel() ? 1 : 0;
    }

    public void UpdateSkinRewardIcon()
    {
        // The held picture is let go before the checks, so it is released even when no skin is
        // shown afterwards.
        ReleaseSkinRewardIcon();
        if (_contexts is not { } contexts) return;
        var rewards = contexts.config.weeklyQuests.Rewards;
        var skins = SkinService.GetAllSkinsByType(QuestsHelper.WeeklySkinRewardUnlockType).OrderBy(s => s.UnlockOrder).ToArray();
        // A skin is shown only if the last weekly reward is one, a skin of the weekly type exists
        // and an index for this week is stored.
        var show = rewards.Length > 0 && rewards[^1].Skin && skins.Length > 0 && contexts.gameState.hasWeeklyQuestsSkinRewardIndex;
        SkinRewardState?.ApplyState(show ? Enabled : Disabled);
        if (!show) return;
        // The index counts in unlock order and is clamped to the list: with 4 skins, a stored 6
        // picks the one at 3.
        var skin = skins[Math.Clamp(contexts.gameState.weeklyQuestsSkinRewardIndex.Value, 0, skins.Length - 1)];
        if (SkinRewardIcon is not null) SkinIconLoad.Load(skin, SkinRewardIcon, ref _skinRewardIconRef);
        if (SkinRewardName is not null) SkinRewardName.LocalizeTextKey = skin.LocalizedName;
    }

    private void ReleaseSkinRewardIcon() => SkinIconLoad.Release(ref _skinRewardIconRef);

    /// <summary>Starts the countdown of the selected list anew; its first text is written at once.</summary>
    public void StartTimer()
    {
        StopTimer();
        if (_selectedQuests is not { } selected) return;
        _timerUpdate = TimerUpdate(selected);
        // Creating an iterator runs none of its body, so this first step is what writes the text.
        StepTimer();
    }

    public void StopTimer() => _timerUpdate = null;

    /// <summary>The countdown steps a frame at a time.</summary>
    public void FrameUpdate(FrameTime time)
    {
        // Must be set before the step, because the iterator adds it to its wait as it resumes.
        _frameDelta = time.UnscaledDeltaTime;
        StepTimer();
    }

    private void StepTimer()
    {
        // The second comparison keeps a countdown that was started during the step from being
        // cleared by the old one.
        if (_timerUpdate is { } routine && !routine.MoveNext() && _timerUpdate == routine) _timerUpdate = null;
    }

    /// <summary>The countdown to the list's next set: its text now and then after every second of real time.</summary>
    private IEnumerator TimerUpdate(GameEntity selected)
    {
        var time = TimeService.Instance;
        // Read once per countdown, so a newly rolled list needs StartTimer again to count towards
        // its own time.
        var refresh = QuestsHelper.GetQuestsUpdateDateTime(selected);
        while (true)
        {
            // Worked out from the clock each time, so waits that run over a second do not add up
            // to an error.
            if (Timer is not null) Timer.Text = QuestTimers.Countdown(refresh - time.Now);
            // Frames of 0.4 seconds bring the wait to 0.4, 0.8 and 1.2, so the text is rewritten
            // on the third.
            for (var waited = 0f; waited < 1; waited += _frameDelta) yield return null;
        }
    }

    public void OnGetNewDailyTasksButtonPressed(UiButtonBase button) =>
        button.ShowRewardedVideo(new AdCallParameters("", "", ""), () =>
        {
            // Checked when the reward arrives, not at the press, as the daily entity or its state
            // may be gone by then.
            if (_contexts?.game.dailyQuestsEntity is not { hasDailyQuestState: true } daily) return;
            var s = daily.dailyQuestState;
            // Stars and collected marks are read before the roll and put back after it, so a new
            // set of tasks keeps the bar's progress and claimed rewards.
            var (stars, c1, c2, c3) = (s.Stars, s.Collected1, s.Collected2, s.Collected3);
            DailyQuestService.RollNewQuests(_contexts, daily);
            daily.ReplaceDailyQuestState(stars, c1, c2, c3);
            DailyTab.RefreshElements(false);
            StartTimer();
        }, null);

    public void AddListeners()
    {
        DailyTab.TabButton?.AddClickListener(OnTabButtonPressed);
        WeeklyTab.TabButton?.AddClickListener(OnTabButtonPressed);
        GetNewDailyTasksButton?.AddClickListener(OnGetNewDailyTasksButtonPressed);
        CloseButton?.AddClickListener(_ =>
        {
            // Closing only marks the linked entity as destroyed, and only while that entity is
            // still enabled.
            if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        });
    }

    public void RemoveListeners()
    {
        // Clears whole listener lists, including the close button's lambda, to which no reference
        // is kept.
        DailyTab.TabButton?.RemoveAllClickListeners();
        WeeklyTab.TabButton?.RemoveAllClickListeners();
        GetNewDailyTasksButton?.RemoveAllClickListeners();
        CloseButton?.RemoveAllClickListeners();
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        // The week counts as seen only if its tab was opened, and only on hiding, so the flag
        // holds while the screen is up.
        if (_weeklyQuestsOpened && _contexts is { } contexts) contexts.gameState.haveNotSeenWeeklyTasksThisWeek = false;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        DailyTab.Cleanup();
        WeeklyTab.Cleanup();
        StopTimer();
        ReleaseSkinRewardIcon();
        base.OnDestroyed(entity);
    }
}
