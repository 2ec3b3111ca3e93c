using System.Globalization;
using System.Numerics;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// One task list with its star bar: rows sorted (finished first, then open, collected last), three tier goals, the
/// all-collected label. It follows its entity's tasks and stars while enabled.
/// </summary>
public sealed class QuestListPanel : SceneComponent, IAnyTodaysDailyQuestsListener, IAnyDailyQuestStateListener
{
    public Transform? ElementParent;
    public Func<Transform, DailyQuestElement>? ElementPrefab;
    public UiImage? ProgressBar;
    /// <summary>From the bar's share of the last tier's stars to the fill it shows.</summary>
    public EasingCurve LoadCurve = EasingCurve.Linear();
    /// <summary>The stars the bar shows, beside its star (where collected stars fly); it counts along with the bar.</summary>
    public UiLabel? StarsLabel;
    public DailyQuestGoalView[] Goals = [];
    public CanvasGroup? AllCompleteLabel;

    private readonly List<DailyQuestElement> _elements = [];
    private Contexts? _contexts;
    private GameEntity? _entity;
    private GameEntity? _listener;
    private int[] _tiers = [];
    private int _stars;
    private Tween? _barTween;

    public GameEntity? QuestsEntity => _entity;

    public IReadOnlyList<DailyQuestElement> Elements => _elements;

    public void Init(Contexts contexts, GameEntity? questsEntity, int[] rewardTiers)
    {
        Cleanup();
        _contexts = contexts;
        _entity = questsEntity;
        _tiers = rewardTiers;
        if (questsEntity is null) return;
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddAnyTodaysDailyQuestsListener(this);
        _listener.AddAnyDailyQuestStateListener(this);
        var rewards = questsEntity.hasQuestsGroupRewards ? questsEntity.questsGroupRewards.Value : [];
        for (var i = 0; i < Goals.Length; i++)
        {
            var goal = Goals[i];
            goal.SetIndex(i);
            goal.OnSetupRequested += SetupGoals;
            goal.OnRewardCollected += DailyQuestsPopupView.SetRewardCollected;
            goal.AddClickedListener();
            if (i < rewardTiers.Length && i < rewards.Length) goal.SetupRewardTexts(rewardTiers[i], rewards[i]);
        }
        _stars = questsEntity.hasDailyQuestState ? questsEntity.dailyQuestState.Stars : 0;
        RefreshElements(0.15f);
        SetupGoals();
    }

    /// <summary>The tabs of the tasks screen order rows as finished ones last first, then open ones in task order.</summary>
    public bool FinishedLastFirst;

    /// <summary>Rows in show order: finished and not collected, then open, then collected, each group in task order.</summary>
    public static int[] RowOrder(DailyTask[] tasks) =>
        tasks.Select((task, index) => new DailyQuestsPopupView.DailyTaskWrapper(task, index))
            .OrderBy(w => w.Task.Collected ? 2 : w.Task.Progress >= w.Task.Target ? 0 : 1).Select(w => w.Index).ToArray();

    /// <summary>The tasks screen's order: finished tasks (collected or not) by descending index, then open ones by ascending index.</summary>
    public static int[] ScreenRowOrder(DailyTask[] tasks) =>
        Enumerable.Range(0, tasks.Length).OrderBy(i => tasks[i].Progress < tasks[i].Target ? i : -1000 * i).ToArray();

    public void RefreshElements(float stagger)
    {
        if (_contexts is not { } contexts || _entity is not { hasTodaysDailyQuests: true } entity || ElementParent is null || ElementPrefab is null) return;
        var tasks = entity.todaysDailyQuests.Value;
        while (_elements.Count < tasks.Length) _elements.Add(ElementPrefab(ElementParent));
        while (_elements.Count > tasks.Length)
        {
            _elements[^1].SceneObject.Destroy();
            _elements.RemoveAt(_elements.Count - 1);
        }
        var order = FinishedLastFirst ? ScreenRowOrder(tasks) : RowOrder(tasks);
        // A list that says all is done says it above the rows, which stay, ticked, closer together so a full day's
        // rows still end where they did: hidden, they left a bare card under one line.
        var allDone = AllCompleteLabel is not null && tasks.Length > 0 && tasks.All(t => t.Collected);
        var top = allDone ? AllCompleteHeight : 0;
        var step = order.Length > 1 ? RowHeight - top / (order.Length - 1) : RowHeight;
        for (var k = 0; k < order.Length; k++)
        {
            _elements[k].Setup(contexts, entity, tasks[order[k]], order[k], (k + 1) * stagger, stagger > 0 ? 0.5f : 0f);
            _elements[k].SceneObject.RectTransform().AnchoredPosition = new Vector2(0, -top - k * step);
        }
        if (AllCompleteLabel is not null) AllCompleteLabel.Alpha = allDone ? 1 : 0;
    }

    public float RowHeight = 150;

    /// <summary>The all-done line's slot above the rows while it shows.</summary>
    public float AllCompleteHeight = 64;

    public void SetupGoals()
    {
        if (_entity is not { hasDailyQuestState: true } entity) return;
        var state = entity.dailyQuestState;
        var last = _tiers.Length > 0 ? _tiers[^1] : 1;
        if (ProgressBar is not null) ProgressBar.Image.FillAmount = Fill((float)state.Stars / Math.Max(1, last));
        _stars = state.Stars;
        ShowStars(state.Stars);
        var showButton = _contexts?.config.dailyQuests.CollectButtonEnabled ?? false;
        for (var t = 0; t < Goals.Length; t++)
        {
            Goals[t].OnSetup(entity, _tiers);
            var collected = DailyQuestGoalView.TierCollected(state, t);
            if (t < _tiers.Length && state.Stars >= _tiers[t]) Goals[t].SetComplete(collected, showButton);
            Goals[t].SetCheckMarkActive(collected);
        }
    }

    public void OnAnyTodaysDailyQuests(GameEntity entity, DailyTask[] value)
    {
        if (entity != _entity) return;
        RefreshElements(entity.shouldReloadQuests ? 0.15f : 0f);
    }

    public void OnAnyDailyQuestState(GameEntity entity, int stars, bool collected1, bool collected2, bool collected3)
    {
        if (entity != _entity) return;
        if (stars == 0) SetupGoals();
        var last = Math.Max(1, _tiers.Length > 0 ? _tiers[^1] : 1);
        var from = (float)_stars / last;
        var to = (float)stars / last;
        var passed = _tiers.Count(t => _stars >= t);
        UiTweens.KillAndClear(ref _barTween);
        var flags = new[] { collected1, collected2, collected3 };
        _barTween = UiTweens.Manager.Virtual(from, to, Math.Abs(to - from) * 2, f =>
        {
            if (ProgressBar is not null) ProgressBar.Image.FillAmount = Fill(f);
            ShowStars((int)MathF.Round(f * last));
            if (f > 0.3f && passed < 1) Pop(passed = 1, flags);
            if (f > 0.6f && passed <= 1) Pop(passed = 2, flags);
            if (f > 0.99f && passed <= 2) Pop(passed = 3, flags);
        }).OnComplete(SetupGoals).SetTarget(this);
        _stars = stars;
    }

    private float Fill(float fraction) => Math.Clamp(LoadCurve.Evaluate(fraction), 0, 1);

    private int _shownStars = -1;

    /// <summary>Writes the star count when it changes.</summary>
    private void ShowStars(int stars)
    {
        if (StarsLabel is null || stars == _shownStars) return;
        _shownStars = stars;
        StarsLabel.Text = stars.ToString(CultureInfo.InvariantCulture);
    }

    private void Pop(int passed, bool[] flags)
    {
        if (passed - 1 < Goals.Length) Goals[passed - 1].OnQuestStateChanged(flags[passed - 1]);
    }

    public void Cleanup()
    {
        UiTweens.KillAndClear(ref _barTween);
        foreach (var goal in Goals)
        {
            goal.OnSetupRequested -= SetupGoals;
            goal.OnRewardCollected -= DailyQuestsPopupView.SetRewardCollected;
            goal.RemoveClickedListener();
        }
        if (_listener is { isEnabled: true } listener) listener.DestroyListenerEntity(this);
        _listener = null;
    }

    protected override void OnDestroyed()
    {
        Cleanup();
        base.OnDestroyed();
    }
}
