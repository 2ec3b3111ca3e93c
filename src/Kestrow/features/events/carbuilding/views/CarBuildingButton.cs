using System.Numerics;
using Kestrow.App;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.Events.CarBuilding.Views;

/// <summary>
/// The event's button on the level's screen: hidden before the period's first part, below the level before the first
/// part level and once the event is over; the time left, a badge while parts wait, and a punch when a part lands.
/// </summary>
public sealed class CarBuildingButton : SceneComponent, IFrameUpdatable
{
    public UiButtonBase? Button;
    public UiLabel? Timer;
    public SceneObject? Notification;
    public SceneObject? Content;

    private bool _wired;
    private int _shownStorage = -1;
    private Tween? _punch;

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
        Content?.SetActive(IsVisible(contexts));
        Notification?.SetActive(contexts.game.isCarBuildingNotification);
        var storage = CarBuildingService.Storage(contexts);
        if (_shownStorage >= 0 && storage > _shownStorage && Content is not null) Punch(Content.Transform);
        _shownStorage = storage;
        if (Timer is not null && CarBuildingService.IsActiveIn(contexts))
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
        _punch?.Kill(complete: true);
        var sequence = TweenManager.Default.Sequence();
        sequence.AppendInterval(0.5f);
        sequence.Append(TweenManager.Default.Virtual(0, 1, 0.5f, t => transform.LocalScale = Vector3.One * (1 + 0.1f * MathF.Sin(t * MathF.PI * 2) * (1 - t))));
        sequence.AppendCallback(() => transform.LocalScale = Vector3.One);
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
    }
}
