using System.Numerics;
using Kestrow.App;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// The daily tasks screen ("DailyQuestPopup"): today's tasks, the star bar with its three tier goals, the time to the
/// next set, and, once everything is collected, a new set for a rewarded video.
/// </summary>
public class DailyQuestsPopupView : ModalUiScreen, IModalDelegate, IFrameUpdatable, IAnyDailyQuestStateListener, IAnyDailyQuestsCompletedListener, IAnyDailyQuestsCompletedRemovedListener
{
    public UiImage? ProgressBar;
    public Transform? ElementParent;
    public Func<Transform, DailyQuestElement>? ElementPrefab;
    public UiButtonBase? RefreshButton;
    public UiLabel? Timer;

    /// <summary>From the bar's share of the last tier's stars to the fill it shows.</summary>
    public EasingCurve LoadCurve = EasingCurve.Linear();

    /// <summary>The three tier goals along the bar, in tier order.</summary>
    public DailyQuestGoalView[] DailyQuestGoalViews = [];

    public UiButtonBase? CloseButton;

    /// <summary>The height each task row takes under <see cref="ElementParent"/>.</summary>
    public float RowHeight = 150;

#pragma warning disable CS0169, IDE0051, IDE0044
    private Sequence? seq1;
    private Sequence? seq2;
    private Sequence? seq3;
    private Sequence? _seq;
#pragma warning restore CS0169, IDE0051, IDE0044

    /// <summary>The stars the bar shows.</summary>
    private int _stars;
    private readonly List<SceneObject> _elements = [];
    private GameEntity? _listener;
    private bool _started;
    private Tween? _barTween;
    private long _shownSecond = -1;

    /// <summary>A task with its place in today's list, so rows can be sorted and still claim the right task.</summary>
    public readonly record struct DailyTaskWrapper(DailyTask Task, int Index);

    public virtual int[] RewardTiers => _contexts is { config.hasDailyQuestsConfig: true } contexts ? contexts.config.dailyQuests.RewardTiers : [];

    public virtual QuestReward[] Rewards => _contexts is { config.hasDailyQuestsConfig: true } contexts ? contexts.config.dailyQuests.Rewards : [];

    public virtual GameEntity? QuestsEntity => _contexts?.game.dailyQuestsEntity;

    /// <summary>The task row objects, in show order.</summary>
    public IReadOnlyList<SceneObject> Elements => _elements;

    /// <summary>The stars the bar shows.</summary>
    public int Stars => _stars;

    // The goals' notices follow the screen's being shown.
    protected override bool HearsActivation => true;

    protected override void OnActivated()
    {
        base.OnActivated();
        SubscribeGoals();
    }

    protected override void OnDeactivated()
    {
        UnsubscribeGoals();
        base.OnDeactivated();
    }

    private void SubscribeGoals()
    {
        UnsubscribeGoals();
        for (var i = 0; i < DailyQuestGoalViews.Length; i++)
        {
            var goal = DailyQuestGoalViews[i];
            goal.SetIndex(i);
            goal.OnSetupRequested += SetupGoals;
            goal.OnRewardCollected += SetRewardCollected;
        }
    }

    private void UnsubscribeGoals()
    {
        foreach (var goal in DailyQuestGoalViews)
        {
            goal.OnSetupRequested -= SetupGoals;
            goal.OnRewardCollected -= SetRewardCollected;
        }
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (_listener is null)
        {
            _listener = contexts.game.CreateListenerEntity(this);
            _listener.AddAnyDailyQuestStateListener(this);
            _listener.AddAnyDailyQuestsCompletedListener(this);
            _listener.AddAnyDailyQuestsCompletedRemovedListener(this);
        }
        // The goals are given to the view after it was made, so they are taken up again here.
        SubscribeGoals();
        var tiers = RewardTiers;
        var rewards = Rewards;
        for (var i = 0; i < DailyQuestGoalViews.Length && i < tiers.Length && i < rewards.Length; i++) DailyQuestGoalViews[i].SetupRewardTexts(tiers[i], rewards[i]);
        UpdateButtonState();
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is { } contexts) contexts.gameState.isDailyQuestsReminded = true;
    }

    /// <summary>The first frame stands in for the start; then the countdown to midnight, written when its second changes.</summary>
    public void FrameUpdate(FrameTime time)
    {
        if (!_started && _contexts is not null)
        {
            _started = true;
            SetupQuests();
            SetupGoals();
        }
        var now = TimeService.Instance.Now;
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (Timer is null || second == _shownSecond) return;
        _shownSecond = second;
        Timer.Text = QuestTimers.UntilMidnight((_contexts ?? Contexts.sharedInstance).app.Texts(), now);
    }

    /// <summary>Rows in show order: finished and not collected, then open, then collected, each group in task order.</summary>
    public static DailyTaskWrapper[] SortedTasks(DailyTask[] tasks) =>
        tasks.Select((task, index) => new DailyTaskWrapper(task, index))
            .OrderBy(w => w.Task.Collected ? 2 : w.Task.Progress >= w.Task.Target ? 0 : 1).ToArray();

    /// <summary>Today's rows made afresh, finished ones first, each fading in 0.15 s after the one above.</summary>
    public void SetupQuests()
    {
        foreach (var element in _elements) element.Destroy();
        _elements.Clear();
        if (_contexts is not { } contexts || QuestsEntity is not { hasTodaysDailyQuests: true } entity || ElementParent is null || ElementPrefab is null) return;
        var wrappers = SortedTasks(entity.todaysDailyQuests.Value);
        for (var k = 0; k < wrappers.Length; k++)
        {
            var row = ElementPrefab(ElementParent);
            row.SceneObject.RectTransform().AnchoredPosition = new Vector2(0, -k * RowHeight);
            row.Setup(contexts, entity, wrappers[k].Task, wrappers[k].Index, (k + 1) * 0.15f, 0.5f);
            _elements.Add(row.SceneObject);
        }
    }

    /// <summary>The bar and the goals as the stars and collected tiers stand.</summary>
    public void SetupGoals()
    {
        if (QuestsEntity is not { hasDailyQuestState: true } entity) return;
        var state = entity.dailyQuestState;
        var tiers = RewardTiers;
        if (ProgressBar is not null) ProgressBar.Image.FillAmount = Fill((float)state.Stars / QuestProgressBar.LastTier(tiers));
        _stars = state.Stars;
        foreach (var goal in DailyQuestGoalViews) goal.OnSetup(entity, tiers);
        var showButton = _contexts is { config.hasDailyQuestsConfig: true } contexts && contexts.config.dailyQuests.CollectButtonEnabled;
        for (var t = 0; t < DailyQuestGoalViews.Length && t < 3; t++)
        {
            var collected = DailyQuestGoalView.TierCollected(state, t);
            if (t < tiers.Length && state.Stars >= tiers[t]) DailyQuestGoalViews[t].SetComplete(collected, showButton);
        }
        for (var t = 0; t < DailyQuestGoalViews.Length && t < 3; t++) DailyQuestGoalViews[t].SetCheckMarkActive(DailyQuestGoalView.TierCollected(state, t));
    }

    public void SetRewardCollected(DailyQuestStateComponent state, int index) => DailyQuestGoalView.SetTierCollected(state, index);

    /// <summary>The stars changed: a new day's zero sets the goals up at once, then the bar runs to the new count.</summary>
    public void OnAnyDailyQuestState(GameEntity entity, int stars, bool collected1, bool collected2, bool collected3)
    {
        if (stars == 0) SetupGoals();
        UiTweens.KillAndClear(ref _barTween);
        _barTween = QuestProgressBar.RunBar(_stars, stars, RewardTiers, DailyQuestGoalViews, [collected1, collected2, collected3], f =>
        {
            if (ProgressBar is not null) ProgressBar.Image.FillAmount = Fill(f);
        }, SetupGoals, this);
        _stars = stars;
    }

    private float Fill(float fraction) => Math.Clamp(LoadCurve.Evaluate(fraction), 0, 1);

    public void UpdateButtonState() => RefreshButton?.SceneObject.SetActive(QuestsEntity is { isDailyQuestsCompleted: true });

    public void OnAnyDailyQuestsCompleted(GameEntity entity) => UpdateButtonState();

    public void OnAnyDailyQuestsCompletedRemoved(GameEntity entity) => UpdateButtonState();

    public void AddListeners()
    {
        foreach (var goal in DailyQuestGoalViews) goal.AddClickedListener();
        RefreshButton?.AddClickListener(Refresh);
        CloseButton?.AddClickListener(_ => Close());
    }

    public void RemoveListeners()
    {
        foreach (var goal in DailyQuestGoalViews) goal.RemoveClickedListener();
        RefreshButton?.RemoveAllClickListeners();
        CloseButton?.RemoveAllClickListeners();
    }

    /// <summary>A new set for a rewarded video: it comes whenever the video reports back, rewarded or not.</summary>
    public void Refresh(UiButtonBase button)
    {
        void NewSet()
        {
            DailyQuestService.RollNewQuests();
            SetupQuests();
        }
        button.ShowRewardedVideo(new AdCallParameters("daily_quests", "daily_get_new_tasks)", ""), NewSet, null, NewSet);
    }

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _barTween);
        UnsubscribeGoals();
        if (_listener is { isEnabled: true } listener) listener.DestroyListenerEntity(this);
        _listener = null;
        base.OnDestroyed(entity);
    }
}
