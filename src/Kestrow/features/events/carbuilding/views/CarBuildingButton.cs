using System.Numerics;
using Kestrow.App;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.Events.CarBuilding.Views;

/// <summary>
/// The event's button on the level's screen: hidden before the period's first part, below the level before the first
/// part level and once the event is over; the time left, a badge while parts wait, and a punch when a part lands.
/// Visibility is looked at again on the progress, level, storage and first-popup events (heard on a listener entity
/// of its own) and every frame while the event is not running; the badge and the timer follow every frame.
/// </summary>
public sealed class CarBuildingButton : SceneComponent, IFrameUpdatable, IAnyCarBuildingProgressListener, IAnyCurrentLevelListener,
    IAnyCarBuildingStorageListener, IAnyCarBuildingNotificationListener, IAnyCarBuildingFirstPopupSeenListener
{
    public UiButtonBase? Button;
    public UiLabel? Timer;
    public SceneObject? Notification;
    public SceneObject? Content;

    private bool _wired;
    private Tween? _punch;
    private GameEntity? _listener;

    protected override void OnAdded()
    {
        var contexts = Contexts.sharedInstance;
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddAnyCarBuildingProgressListener(this);
        _listener.AddAnyCurrentLevelListener(this);
        _listener.AddAnyCarBuildingStorageListener(this);
        _listener.AddAnyCarBuildingNotificationListener(this);
        _listener.AddAnyCarBuildingFirstPopupSeenListener(this);
    }

    public void OnAnyCarBuildingProgress(GameEntity entity, int value) => UpdateVisibility();

    public void OnAnyCurrentLevel(GameEntity entity, int value) => UpdateVisibility();

    public void OnAnyCarBuildingFirstPopupSeen(GameEntity entity) => UpdateVisibility();

    public void OnAnyCarBuildingNotification(GameEntity entity) => UpdateNotification();

    /// <summary>A part arrived: the button punches after a moment and then shows its badge again.</summary>
    public void OnAnyCarBuildingStorage(GameEntity entity, int value)
    {
        if (Content is not null) Punch(Content.Transform);
        UpdateVisibility();
    }

    public void UpdateVisibility() => Content?.SetActive(IsVisible(Contexts.sharedInstance));

    private void UpdateNotification() => Notification?.SetActive(Contexts.sharedInstance.game.isCarBuildingNotification);

    public static bool IsVisible(Contexts contexts)
    {
        if (!contexts.config.hasCarBuildingConfig) return false;
        var game = contexts.game;
        var install = game.CarBuildingInstallTimeOrDefault(0);
        if (CarBuildingService.Storage(contexts) < 1 && CarBuildingService.Progress(contexts) < 1 && install < 1) return false;
        if (LevelService.HighestLevel < contexts.config.carBuilding.CarBuildingStartingLevel - 1) return false;
        if (!CarBuildingService.IsActiveIn(contexts) && !CarBuildingService.IsOvertimeIn(contexts)) return false;
        return !CarBuildingService.IsEventOverIn(contexts);
    }

    public void FrameUpdate(FrameTime time)
    {
        var contexts = Contexts.sharedInstance;
        if (!_wired && Button is not null) Wire(Button, contexts);
        UpdateNotification();
        if (!CarBuildingService.IsActiveIn(contexts))
        {
            UpdateVisibility();
            return;
        }
        if (Timer is not null)
        {
            var left = CarBuildingService.UnixTimeStampToDateTime(contexts.game.carBuildingEndTimeStamp.Value) - TimeService.Instance.UtcNow;
            // The text is written when what it shows changes, not every frame or second.
            var step = CarBuildingTimes.ButtonStep(left);
            if (step != _shownStep)
            {
                _shownStep = step;
                Timer.Text = CarBuildingTimes.ButtonText(left);
            }
        }
    }

    private long _shownStep = long.MinValue;

    // Apart from the frame update: a lambda capturing its locals would make it allocate their closure every frame.
    private void Wire(UiButtonBase button, Contexts contexts)
    {
        _wired = true;
        button.AddClickListener(_ => Open(contexts));
    }

    private void Punch(Transform transform)
    {
        UiTweens.KillAndClear(ref _punch, complete: true);
        var sequence = UiTweens.Sequence();
        sequence.AppendInterval(0.5f);
        sequence.Append(PunchScale.Play(transform, new Vector3(0.1f), 0.5f, 1, 1f));
        sequence.AppendCallback(UpdateNotification);
        _punch = sequence;
    }

    /// <summary>Opens the screen while cars of the level are left to free; with the last car on its way out it does nothing.</summary>
    public static bool Open(Contexts contexts)
    {
        var any = false;
        foreach (var car in contexts.game.GetGroup(GameMatcher.CarId))
            if (!car.isCarComplete && !car.hasDrivePath) any = true;
        if (!any) return false;
        contexts.game.CreateGameScreen(CarBuildingScreenView.TemplateName, false);
        return true;
    }

    protected override void OnDestroyed()
    {
        Button?.RemoveAllClickListeners();
        _punch?.Kill();
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}
