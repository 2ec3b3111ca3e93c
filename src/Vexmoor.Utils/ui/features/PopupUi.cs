/*
 * Shows and hides a popup by animating its body and backdrop together. The interactor calls
 * SetVisibleUseCase, which picks the show or the hide use case; both run the same base class
 * method with different tween configurations and a flag. They share one TweensData, so a request
 * made during an animation replaces it instead of running beside it. Hiding also runs instantly
 * when the hide use case is initialised, which gives the popup its starting state.
 */
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.PopupUi.Configuration;
using Vexmoor.Utils.Features.PopupUi.Data;
using Vexmoor.Utils.Features.PopupUi.Interactors;
using Vexmoor.Utils.Features.PopupUi.UseCases;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.PopupUi.Configuration
{
    /// <summary>How a popup's body scales and fades and its backdrop fades, in and out.</summary>
    public sealed class PopupUiTweenConfiguration(
        Vector3TweenConfiguration showScaleTweenConfiguration, NormalizedFloatTweenConfiguration showAlphaTweenConfiguration,
        NormalizedFloatTweenConfiguration showOverlayTweenConfiguration, Vector3TweenConfiguration hideScaleTweenConfiguration,
        NormalizedFloatTweenConfiguration hideAlphaTweenConfiguration, NormalizedFloatTweenConfiguration hideOverlayTweenConfiguration)
    {
        public Vector3TweenConfiguration ShowScaleTweenConfiguration => showScaleTweenConfiguration;
        public NormalizedFloatTweenConfiguration ShowAlphaTweenConfiguration => showAlphaTweenConfiguration;
        public NormalizedFloatTweenConfiguration ShowOverlayTweenConfiguration => showOverlayTweenConfiguration;
        public Vector3TweenConfiguration HideScaleTweenConfiguration => hideScaleTweenConfiguration;
        public NormalizedFloatTweenConfiguration HideAlphaTweenConfiguration => hideAlphaTweenConfiguration;
        public NormalizedFloatTweenConfiguration HideOverlayTweenConfiguration => hideOverlayTweenConfiguration;
    }
}

namespace Vexmoor.Utils.Features.PopupUi.Data
{
    public sealed class TweensData
    {
        /// <summary>
        /// A field so that it can be passed by ref. Show and hide must be given the same
        /// TweensData, or neither could take over from the other.
        /// </summary>
        public Sequence? ShowHideSequence;
    }
}

namespace Vexmoor.Utils.Features.PopupUi.UseCases
{
    /// <summary>Shows (or, built with the hide configurations, hides) the popup on the show/hide channel.</summary>
    public abstract class PopupVisibilityUseCase(SceneObject pivot, RectTransform content, RectTransform overlay, Vector3TweenConfiguration scale,
        NormalizedFloatTweenConfiguration alpha, NormalizedFloatTweenConfiguration overlayAlpha, TweensData tweensData, bool show)
    {
        /// <summary>
        /// Showing goes activate, animate, allow input; hiding goes block input, animate,
        /// deactivate. The popup is therefore active for the whole animation, and input stays
        /// blocked from the first step of a hide until a show has finished.
        /// </summary>
        public Task Execute(bool instantly, CancellationToken cancellationToken)
        {
            var sequence = TweenChannels.Renew(ref tweensData.ShowHideSequence);
            // These steps are callbacks so that they run in order with the tweens once the
            // sequence plays. Called directly, they would take effect while it is still being
            // built.
            if (show) sequence.AppendCallback(() => pivot.SetActive(true));
            else sequence.AppendCallback(() => pivot.SetInteractable(false));
            // The scale is appended after the callback and both fades are joined to it, so the
            // three start together. With durations of 0.3, 0.2 and 0.5 and no delays, the closing
            // callback comes at 0.5, after the longest.
            sequence.Append(content.Transform.DOScale(scale));
            // A missing CanvasGroup is added on first use, so the scene object need not carry one.
            sequence.Join(content.SceneObject.GetOrAddComponent<CanvasGroup>().DOFade(alpha));
            sequence.Join(overlay.SceneObject.GetOrAddComponent<CanvasGroup>().DOFade(overlayAlpha));
            // Appended, so it waits for the tweens. When hiding, an earlier deactivation would
            // make the popup vanish before its fade could be seen.
            if (show) sequence.AppendCallback(() => pivot.SetInteractable(true));
            else sequence.AppendCallback(() => pivot.SetActive(false));
            return sequence.PlayAsync(instantly, cancellationToken);
        }
    }

    /// <summary>
    /// Adds no logic to the base class beyond fixing the direction; being a type of its own lets
    /// the container bind and resolve it apart from HideUseCase.
    /// </summary>
    public sealed class ShowUseCase(SceneObject pivot, RectTransform content, RectTransform overlay, Vector3TweenConfiguration showScaleTweenConfiguration,
        NormalizedFloatTweenConfiguration showAlphaTweenConfiguration, NormalizedFloatTweenConfiguration showOverlayTweenConfiguration, TweensData tweensData)
        : PopupVisibilityUseCase(pivot, content, overlay, showScaleTweenConfiguration, showAlphaTweenConfiguration, showOverlayTweenConfiguration, tweensData, show: true);

    public sealed class HideUseCase(SceneObject pivot, RectTransform content, RectTransform overlay, Vector3TweenConfiguration hideScaleTweenConfiguration,
        NormalizedFloatTweenConfiguration hideAlphaTweenConfiguration, NormalizedFloatTweenConfiguration hideOverlayTweenConfiguration, TweensData tweensData)
        : PopupVisibilityUseCase(pivot, content, overlay, hideScaleTweenConfiguration, hideAlphaTweenConfiguration, hideOverlayTweenConfiguration, tweensData, show: false);

    public sealed class SetVisibleUseCase(ShowUseCase showUseCase, HideUseCase hideUseCase)
    {
        /// <summary>An already cancelled token touches nothing, not even the running animation.</summary>
        public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken)
        {
            // The check stands before both use cases because their first act is to renew the
            // shared sequence. The caller gets a successfully completed task, not a cancelled one.
            if (cancellationToken.IsCancellationRequested) return Task.CompletedTask;
            return visible ? showUseCase.Execute(instantly, cancellationToken) : hideUseCase.Execute(instantly, cancellationToken);
        }
    }
}

namespace Vexmoor.Utils.Features.PopupUi.Interactors
{
    public interface IPopupUiInteractor
    {
        Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken);
    }

    public sealed class PopupUiInteractor(SetVisibleUseCase setVisibleUseCase) : IPopupUiInteractor
    {
        public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => setVisibleUseCase.Execute(visible, instantly, cancellationToken);
    }
}

namespace Vexmoor.Utils.Features.PopupUi.Installers
{
    /// <summary>
    /// A generic popup: a pivot switched on and off, a body that scales and fades, a backdrop that fades. It starts
    /// hidden once its facade is first resolved.
    /// </summary>
    public sealed class PopupUiContext : SceneComponentInstaller
    {
        public SceneObject _pivot = null!;
        public RectTransform _content = null!;
        public RectTransform _overlay = null!;
        /// <summary>
        /// Has no default, so it must be assigned before Install, which copies the reference.
        /// </summary>
        public PopupUiTweenConfiguration _popupUiTweenConfiguration = null!;

        public override void Install(IDiContainerBuilder containerBuilder)
        {
            // The factories capture this local, so assigning another configuration to the field
            // after Install has no effect. The pivot, content and overlay are instead read from
            // their fields when a factory runs.
            var configuration = _popupUiTweenConfiguration;
            containerBuilder.Bind<TweensData>().FromNew();
            containerBuilder.Bind<ShowUseCase>().FromFunction(c => new ShowUseCase(_pivot, _content, _overlay, configuration.ShowScaleTweenConfiguration,
                configuration.ShowAlphaTweenConfiguration, configuration.ShowOverlayTweenConfiguration, c.Resolve<TweensData>()));
            // Resolving the facade builds SetVisibleUseCase and with it this use case, whose init
            // hides the popup without animation. It calls Execute directly, bypassing the
            // cancellation check, and discards the task because nothing waits for it.
            containerBuilder.Bind<HideUseCase>().FromFunction(c => new HideUseCase(_pivot, _content, _overlay, configuration.HideScaleTweenConfiguration,
                    configuration.HideAlphaTweenConfiguration, configuration.HideOverlayTweenConfiguration, c.Resolve<TweensData>()))
                .WhenInit(hide => _ = hide.Execute(instantly: true, CancellationToken.None));
            containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c => new SetVisibleUseCase(c.Resolve<ShowUseCase>(), c.Resolve<HideUseCase>()));
            containerBuilder.Bind<IPopupUiInteractor>().FromFunction(c => (IPopupUiInteractor)new PopupUiInteractor(c.Resolve<SetVisibleUseCase>()));
        }
    }
}
