/*
 * Wires the main menu's tasks button to the game state and keeps its badges current. The first
 * activation with a button present adds the click handlers and registers this component on two
 * listener entities, one in the game context and one in the game state context. From then on, a
 * change in completed levels re-evaluates visibility, while changes to today's tasks, their state
 * or the weekly mark re-evaluate the badges. Both are also recomputed on each activation, and
 * destruction undoes the wiring.
 */
using System.Numerics;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// The tasks button of the main menu: shown once the tasks are available, it opens the tasks screen, pulses while
/// something can be collected and marks a new week's tasks.
/// </summary>
public sealed class DailyQuestsButton : SceneComponent, IAnyTodaysDailyQuestsListener, IAnyDailyQuestStateListener, IAnyCompletedLevelsListener,
    IAnyNotSeenWeeklyTasksThisWeekListener, IAnyNotSeenWeeklyTasksThisWeekRemovedListener
{
    public UiButtonBase? Button;
    public SceneObject? Visible;
    public SceneObject? Notification;
    public SceneObject? NewWeeklyTasksNotification;
    /// <summary>The collect shortcut: shown while something can be collected (when the configuration has it), it opens the tasks too.</summary>
    public UiButtonBase? CollectExtraButton;
    public SceneObject? CollectButton;
    public SceneObject? CollectButtonPadding;

    /// <summary>
    /// Null until the wiring in OnActivated has run, so it doubles as the "already wired" flag.
    /// </summary>
    private Contexts? _contexts;
    private GameEntity? _gameListener;
    private GameStateEntity? _gameStateListener;
    /// <summary>
    /// Non-null while the badge pulses; UpdateNotification relies on this to start only one
    /// sequence.
    /// </summary>
    private Sequence? _pulse;

    protected override void OnActivated()
    {
        base.OnActivated();
        // Reactivation must not add a second set of handlers and listeners. Without a button
        // nothing is wired, and the contexts stay null.
        if (_contexts is null && Button is not null)
        {
            var contexts = _contexts = Contexts.sharedInstance;
            Button.AddClickListener(_ => OpenScreen(contexts));
            if (CollectButtonEnabled(contexts)) CollectExtraButton?.AddClickListener(_ => OpenScreen(contexts));
            _gameListener = contexts.game.CreateListenerEntity(this);
            _gameListener.AddAnyTodaysDailyQuestsListener(this);
            _gameListener.AddAnyDailyQuestStateListener(this);
            _gameListener.AddAnyCompletedLevelsListener(this);
            _gameStateListener = contexts.gameState.CreateListenerEntity(this);
            _gameStateListener.AddAnyNotSeenWeeklyTasksThisWeekListener(this);
            _gameStateListener.AddAnyNotSeenWeeklyTasksThisWeekRemovedListener(this);
        }
        UpdateVisible();
        UpdateNotification();
    }

    public static void OpenScreen(Contexts contexts) => DailyQuestViews.OpenScreen(contexts);

    public void UpdateVisible() => Visible?.SetActive(DailyQuestService.IsAvailable());

    /// <summary>
    /// The presence check comes first, so the settings are read only when the configuration exists.
    /// </summary>
    private static bool CollectButtonEnabled(Contexts contexts) => contexts.config.hasDailyQuestsConfig && contexts.config.dailyQuests.CollectButtonEnabled;

    public void UpdateNotification()
    {
        var due = DailyQuestService.DailyQuestNotification();
        Notification?.SetActive(due);
        var shortcut = due && _contexts is { } contexts && CollectButtonEnabled(contexts);
        CollectButton?.SetActive(shortcut);
        CollectButtonPadding?.SetActive(shortcut);
        // Repeated notices while something is due leave a running pulse alone instead of
        // restarting it. One cycle takes 0.8 s, 0.4 up to 1.2 and 0.4 back to 1, and -1 loops it
        // until it is killed.
        if (due && _pulse is null && Notification is { } badge)
        {
            var rect = badge.RectTransform();
            _pulse = UiTweens.Sequence().Append(rect.DOScale(new Vector3(1.2f), 0.4f)).Append(rect.DOScale(Vector3.One, 0.4f)).SetLoops(-1).SetTarget(this);
        }
        else if (!due) UiTweens.KillAndClear(ref _pulse);
        // Independent of anything being due; before the wiring the null contexts compare as not
        // true, which hides the mark.
        NewWeeklyTasksNotification?.SetActive(_contexts?.gameState.haveNotSeenWeeklyTasksThisWeek == true);
    }

    public void OnAnyTodaysDailyQuests(GameEntity entity, DailyTask[] value) => UpdateNotification();

    public void OnAnyDailyQuestState(GameEntity entity, int stars, bool collected1, bool collected2, bool collected3) => UpdateNotification();

    public void OnAnyCompletedLevels(GameEntity entity, int value) => UpdateVisible();

    public void OnAnyNotSeenWeeklyTasksThisWeek(GameStateEntity entity) => UpdateNotification();

    public void OnAnyNotSeenWeeklyTasksThisWeekRemoved(GameStateEntity entity) => UpdateNotification();

    protected override void OnDestroyed()
    {
        Button?.RemoveAllClickListeners();
        CollectExtraButton?.RemoveAllClickListeners();
        // The pulse loops without end, so it has to be stopped here along with its owner.
        UiTweens.KillAndClear(ref _pulse);
        _gameListener?.DestroyListenerEntity(this);
        _gameStateListener?.DestroyListenerEntity(this);
        base.OnDestroyed();
    }
}
