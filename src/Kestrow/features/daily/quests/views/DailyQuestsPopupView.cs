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
public sealed class DailyQuestsPopupView : ModalUiScreen, IModalDelegate, IFrameUpdatable, IAnyDailyQuestsCompletedListener, IAnyDailyQuestsCompletedRemovedListener
{
    public QuestListPanel? List;
    public UiButtonBase? RefreshButton;
    public UiLabel? Timer;
    public UiButtonBase? CloseButton;

    private GameEntity? _listener;

    /// <summary>A task with its place in today's list, so rows can be sorted and still claim the right task.</summary>
    public readonly record struct DailyTaskWrapper(DailyTask Task, int Index);

    public UiImage? ProgressBar => List?.ProgressBar;

    public Transform? ElementParent => List?.ElementParent;

    public Func<Transform, DailyQuestElement>? ElementPrefab => List?.ElementPrefab;

    /// <summary>From the bar's share of the last tier's stars to the fill it shows.</summary>
    public EasingCurve LoadCurve
    {
        get => List?.LoadCurve ?? EasingCurve.Linear();
        set { if (List is not null) List.LoadCurve = value; }
    }

    /// <summary>The three tier goals along the bar, in tier order.</summary>
    public DailyQuestGoalView[] DailyQuestGoalViews
    {
        get => List?.Goals ?? [];
        set { if (List is not null) List.Goals = value; }
    }

    public int[] RewardTiers => _contexts?.config.dailyQuests.RewardTiers ?? [];

    public QuestReward[] Rewards => QuestsEntity is { hasQuestsGroupRewards: true } entity ? entity.questsGroupRewards.Value : [];

    public GameEntity? QuestsEntity => _contexts?.game.dailyQuestsEntity;

    /// <summary>Today's rows afresh, finished ones first, each fading in 0.15 s after the one above.</summary>
    public void SetupQuests() => List?.RefreshElements(0.15f);

    /// <summary>The bar and the goals as the stars and collected tiers stand.</summary>
    public void SetupGoals() => List?.SetupGoals();

    public static void SetRewardCollected(DailyQuestStateComponent state, int index) => DailyQuestGoalView.SetTierCollected(state, index);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (_listener is null)
        {
            _listener = contexts.game.CreateListenerEntity(this);
            _listener.AddAnyDailyQuestsCompletedListener(this);
            _listener.AddAnyDailyQuestsCompletedRemovedListener(this);
        }
        if (contexts.config.hasDailyQuestsConfig) List?.Init(contexts, contexts.game.dailyQuestsEntity, contexts.config.dailyQuests.RewardTiers);
        UpdateButtonState();
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is { } contexts) contexts.gameState.isDailyQuestsReminded = true;
    }

    private long _shownSecond = -1;

    /// <summary>The countdown to midnight, written when the shown second changes.</summary>
    public void FrameUpdate(FrameTime time)
    {
        var now = TimeService.Instance.Now;
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (Timer is null || second == _shownSecond) return;
        _shownSecond = second;
        Timer.Text = QuestTimers.UntilMidnight((_contexts ?? Contexts.sharedInstance).app.Texts(), now);
    }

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
        RefreshButton?.RemoveAllClickListeners();
        CloseButton?.RemoveAllClickListeners();
    }

    /// <summary>A new set for a watched video; a video that is not watched to its end leaves the set.</summary>
    public void Refresh(UiButtonBase button) =>
        button.ShowRewardedVideo(new AdCallParameters("daily_quests", "daily_get_new_tasks)", ""), () =>
        {
            DailyQuestService.RollNewQuests();
            SetupQuests();
            SetupGoals();
        }, null);

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        List?.Cleanup();
        if (_listener is { isEnabled: true } listener) listener.DestroyListenerEntity(this);
        _listener = null;
        base.OnDestroyed(entity);
    }
}
