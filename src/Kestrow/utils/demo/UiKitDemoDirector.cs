using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Features.AlertUi.Interactor;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.Interactors;
using Vexmoor.Utils.Features.ProgressBarUi.Interactors;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Data;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Interactors;
using Vexmoor.Utils.Features.ToasterTextsUi.Interactors;
using Vexmoor.Utils.Features.TooltipUi.Interactors;
using Vexmoor.Utils.Features.TutorialHandUi.Interactors;
using Vexmoor.Utils.Localization;

namespace Vexmoor.Utils.Demo;

/// <summary>Drives the demo's modules on a fixed round of steps, so every module keeps moving.</summary>
internal sealed class UiKitDemoDirector : SceneComponent, IFrameUpdatable
{
    private const float StepSeconds = 1.5f;
    private static readonly float[] Progress = [0.35f, 0.8f, 1f, 0.15f, 0.6f];

    private IDiContainer? _container;
    private double _next;
    private int _step;
    private int _coins;
    private ITooltipHandle? _tooltip;
    private bool _handStarted;

    public Label Counter { get; set; } = null!;

    public void Start(IDiContainer container)
    {
        _container = container;
        container.Resolve<IProgressBarUiInteractor>().SetVisible(true, instantly: false, CancellationToken.None);
        var alert = container.Resolve<IAlertUiInteractor>();
        alert.SetVisible(true);
        alert.PlayAlert();
        _ = container.Resolve<ITutorialHandUiInteractor>().SetVisible(true, instantly: false, CancellationToken.None);
        _ = container.Resolve<IPopupWithContentApparitionUiInteractor>().SetVisible(true, instantly: false, CancellationToken.None);
        _tooltip = container.Resolve<ITooltipUiInteractor>().New();
        _tooltip.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(440, 70), new Vector2(0, -620));
        _tooltip.SetText(new StaticText0("A tooltip, made on demand"));
        Step();
    }

    /// <summary>The hand drags between the two dots of its area, from once the area has been laid out on screen.</summary>
    private void TryStartHand(ITutorialHandUiInteractor hand)
    {
        var area = hand.Transform.SceneObject.RectTransform();
        if (area.ScreenRect.Width <= 0) return;
        _handStarted = true;
        hand.EnableFingerTapMoveAnimation(0.4f, 0.6f, Centre(area, -300), Centre(area, 300));
    }

    /// <summary>A screen point beside the centre of an area (laid out last frame).</summary>
    private static Vector2 Centre(RectTransform area, float dx) =>
        area.ScreenRect.PointAt(new Vector2(0.5f, 0.45f)) + new Vector2(dx * area.ScreenScale.X, 0);

    void IFrameUpdatable.FrameUpdate(FrameTime time)
    {
        if (_container is null) return;
        if (!_handStarted) TryStartHand(_container.Resolve<ITutorialHandUiInteractor>());
        if (time.UnscaledTime < _next) return;
        _next = time.UnscaledTime + StepSeconds;
        Step();
    }

    private void Step()
    {
        var container = _container!;
        var step = _step++;
        container.Resolve<IProgressBarUiInteractor>().SetProgressNormalized(Progress[step % Progress.Length], instantly: false, CancellationToken.None);
        container.Resolve<IToasterTextsUiInteractor>().Show(string.Format(CultureInfo.InvariantCulture, "Toast number {0}", step + 1));
        if (step % 4 == 1) container.Resolve<IAlertUiInteractor>().PlayAlertOnce();
        if (step % 4 == 2) container.Resolve<IAlertUiInteractor>().PlayAlert();
        var popup = container.Resolve<IPopupWithContentApparitionUiInteractor>();
        if (step % 6 == 3) _ = popup.SetVisible(false, instantly: false, CancellationToken.None);
        if (step % 6 == 4) PlayRewards(container);
        if (step % 6 == 0 && step > 0) _ = popup.SetVisible(true, instantly: false, CancellationToken.None);
    }

    private void PlayRewards(IDiContainer container)
    {
        var rewards = container.Resolve<IReceiveRewardsUiInteractor>();
        var target = Counter.RectTransform.ScreenRect.PointAt(new Vector2(0.1f, 0.5f));
        var coin = new SceneTemplate("Demo reward", () =>
        {
            var obj = UiObjects.Create("Reward");
            obj.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(140, 140));
            var image = obj.AddComponent<Image>();
            image.Icon = "coin";
            image.Color = Color.FromHex("#E8A33D");
            return obj;
        });
        var petitions = Enumerable.Range(0, 3).Select(_ => new ReceiveRewardPetitionData(coin, target, null, () =>
        {
            _coins += 10;
            Counter.Text = _coins.ToString(CultureInfo.InvariantCulture);
        })).ToArray();
        rewards.SetPetitions(petitions);
        _ = rewards.PlayReceiveRewardsAnimation(CancellationToken.None);
    }

    protected override void OnDestroyed() => _container?.Dispose();
}
