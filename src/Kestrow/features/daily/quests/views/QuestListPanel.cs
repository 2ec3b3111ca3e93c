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
/// One task list with its star bar: rows sorted (finished first, then open, collected last), the bar with its three
/// tier goals (<see cref="QuestProgressBar"/>), the all-collected label. It follows its entity's tasks while enabled.
/// </summary>
public sealed class QuestListPanel : SceneComponent, IAnyTodaysDailyQuestsListener
{
    public Transform? ElementParent;
    public Func<Transform, DailyQuestElement>? ElementPrefab;

    /// <summary>The star bar and its goals.</summary>
    public QuestProgressBar? Bar;

    public UiImage? ProgressBar
    {
        get => Bar?.Progress;
        set => EnsureBar().Progress = value;
    }

    /// <summary>From the bar's share of the last tier's stars to the fill it shows.</summary>
    public EasingCurve LoadCurve
    {
        get => Bar?.ProgressCurve ?? EasingCurve.Linear();
        set => EnsureBar().ProgressCurve = value;
    }

    /// <summary>The stars the bar shows, beside its star (where collected stars fly); it counts along with the bar.</summary>
    public UiLabel? StarsLabel
    {
        get => Bar?.StarsLabel;
        set => EnsureBar().StarsLabel = value;
    }

    public DailyQuestGoalView[] Goals
    {
        get => Bar?.Goals ?? [];
        set => EnsureBar().Goals = value;
    }

    public CanvasGroup? AllCompleteLabel;

    private readonly List<DailyQuestElement> _elements = [];
    private Contexts? _contexts;
    private GameEntity? _entity;
    private GameEntity? _listener;

    public GameEntity? QuestsEntity => _entity;

    public IReadOnlyList<DailyQuestElement> Elements => _elements;

    private QuestProgressBar EnsureBar() => Bar ??= SceneObject.AddComponent<QuestProgressBar>();

    public void Init(Contexts contexts, GameEntity? questsEntity, int[] rewardTiers, int[]? stars = null)
    {
        Cleanup();
        _contexts = contexts;
        _entity = questsEntity;
        if (questsEntity is null) return;
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddAnyTodaysDailyQuestsListener(this);
        RefreshElements(0.15f);
        Bar?.Setup(questsEntity, stars ?? [], rewardTiers);
    }

    /// <summary>The tabs of the tasks screen order rows as finished ones last first, then open ones in task order.</summary>
    public bool FinishedLastFirst;

    /// <summary>Rows in show order: finished and not collected, then open, then collected, each group in task order.</summary>
    public static int[] RowOrder(DailyTask[] tasks) =>
        DailyQuestsPopupView.SortedTasks(tasks).Select(w => w.Index).ToArray();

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

    public void SetupGoals() => Bar?.SetupGoals();

    public void OnAnyTodaysDailyQuests(GameEntity entity, DailyTask[] value)
    {
        if (entity != _entity) return;
        RefreshElements(entity.shouldReloadQuests ? 0.15f : 0f);
    }

    public void Cleanup()
    {
        Bar?.Cleanup();
        if (_listener is { isEnabled: true } listener) listener.DestroyListenerEntity(this);
        _listener = null;
    }

    protected override void OnDestroyed()
    {
        Cleanup();
        base.OnDestroyed();
    }
}
