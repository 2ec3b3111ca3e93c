using System.Globalization;
using Kestrow;
using Kestrow.App;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Views.Listeners;
using XMas.Model;

namespace XMas;

/// <summary>
/// The main menu's way to the event: shown while it is offered, with the time left (written once a second of real
/// time until the end) and a badge when something waits to be collected. Visibility follows the completed levels,
/// the badge the reward and task events, heard on a listener entity of its own.
/// </summary>
public sealed class XMasEventOpenButton : SceneComponent, IFrameUpdatable, IAnyCompletedLevelsListener, IAnyXMasEventSeenListener,
    IXMasAnyRewardAvailableListener, IXMasAnyRewardAvailableRemovedListener, IXMasAnyDailyQuestsListener
{
    public UiButtonBase? Button;
    public UiLabel? EventEndLabel;
    public SceneObject? Notification;
    public SceneObject? Content;

    private Contexts? _contexts;
    private GameEntity? _listener;
    private bool _wired;
    private bool _ticking;
    private DateTime _end;
    private float _wait;

    protected override void OnAdded()
    {
        _contexts = Contexts.sharedInstance;
        _listener = _contexts.game.CreateListenerEntity(this);
        _listener.AddAnyCompletedLevelsListener(this);
        _listener.AddAnyXMasEventSeenListener(this);
        _listener.AddXMasAnyRewardAvailableListener(this);
        _listener.AddXMasAnyRewardAvailableRemovedListener(this);
        _listener.AddXMasAnyDailyQuestsListener(this);
    }

    protected override void OnActivated()
    {
        WireButton();
        CheckVisible();
    }

    protected override void OnDestroyed()
    {
        if (_wired) Button?.RemoveAllClickListeners();
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }

    /// <summary>The button is given after the view is attached, so its click is hooked on the first activation that has it.</summary>
    private void WireButton()
    {
        if (_wired || Button is null || _contexts is null) return;
        Wire(Button, _contexts);
    }

    // Apart from the frame update: a lambda capturing a local of that method would make its closure every frame.
    private void Wire(UiButtonBase button, Contexts contexts)
    {
        _wired = true;
        button.AddClickListener(_ => Open(contexts));
    }

    /// <summary>Shows the button while the event is offered, and then starts its countdown.</summary>
    public void CheckVisible()
    {
        if (_contexts is not { } contexts) return;
        var visible = QuestService.IsAvailable(contexts);
        Content?.SetActive(visible);
        UpdateNotification();
        if (visible && contexts.game.hasXMasEventEndDateTime) Setup(contexts.game.xMasEventEndDateTime.Value);
        else _ticking = false;
    }

    /// <summary>Restarts the countdown to <paramref name="end"/> and updates the badge.</summary>
    public void Setup(DateTime end)
    {
        _end = end;
        _ticking = SceneObject.ActiveInHierarchy;
        _wait = 0;
        if (_ticking) Tick();
        UpdateNotification();
    }

    public void UpdateNotification()
    {
        if (_contexts is { } contexts) Notification?.SetActive(HasSomethingToCollect(contexts));
    }

    public void FrameUpdate(FrameTime time)
    {
        WireButton();
        if (!_ticking) return;
        _wait -= time.UnscaledDeltaTime;
        if (_wait > 0) return;
        Tick();
    }

    private void Tick()
    {
        _wait = 1;
        var now = TimeService.Instance.UtcNow;
        if (now >= _end) _ticking = false;
        UpdateTimerLabel(now, _end);
    }

    /// <summary>The label shows the time from <paramref name="startDate"/> to <paramref name="endDate"/> ("2d 5h", or "0s" once it has passed).</summary>
    public void UpdateTimerLabel(DateTime startDate, DateTime endDate)
    {
        if (EventEndLabel is not null) EventEndLabel.Text = TimerText(endDate, startDate);
    }

    public void OnAnyCompletedLevels(GameEntity entity, int value) => CheckVisible();

    public void OnAnyXMasEventSeen(GameEntity entity)
    {
    }

    public void OnXMasAnyRewardAvailable(GameEntity entity) => UpdateNotification();

    public void OnXMasAnyRewardAvailableRemoved(GameEntity entity) => UpdateNotification();

    public void OnXMasAnyDailyQuests(GameEntity entity, DailyTask[] value) => UpdateNotification();

    /// <summary>"{days}d {hours}h" while the end is ahead, "0s" once it has passed.</summary>
    public static string TimerText(DateTime end, DateTime now)
    {
        if (now >= end) return "0s";
        var left = end - now;
        return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", (int)left.TotalDays, left.Hours);
    }

    /// <summary>A reward waits to be claimed, or a finished task to be collected.</summary>
    public static bool HasSomethingToCollect(Contexts contexts)
    {
        foreach (var reward in contexts.game.GetGroup(GameMatcher.XMasRewardIndex))
            if (reward.hasXMasRewardState && reward.xMasRewardState.Value == XMasRewardState.Available) return true;
        return contexts.game.hasXMasDailyQuests && contexts.game.xMasDailyQuests.Value.Any(t => !t.Collected && QuestService.IsFinished(t));
    }

    public static void Open(Contexts contexts)
    {
        if (!QuestService.IsAvailable(contexts)) return;
        contexts.game.CreateGamePopup(XMasEventPopupView.TemplateName, false);
    }
}
