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
        private readonly Vector3TweenConfiguration _showScaleTweenConfiguration = showScaleTweenConfiguration;
        private readonly NormalizedFloatTweenConfiguration _showAlphaTweenConfiguration = showAlphaTweenConfiguration;
        private readonly NormalizedFloatTweenConfiguration _showOverlayTweenConfiguration = showOverlayTweenConfiguration;
        private readonly Vector3TweenConfiguration _hideScaleTweenConfiguration = hideScaleTweenConfiguration;
        private readonly NormalizedFloatTweenConfiguration _hideAlphaTweenConfiguration = hideAlphaTweenConfiguration;
        private readonly NormalizedFloatTweenConfiguration _hideOverlayTweenConfiguration = hideOverlayTweenConfiguration;

        public Vector3TweenConfiguration ShowScaleTweenConfiguration => _showScaleTweenConfiguration;
        public NormalizedFloatTweenConfiguration ShowAlphaTweenConfiguration => _showAlphaTweenConfiguration;
        public NormalizedFloatTweenConfiguration ShowOverlayTweenConfiguration => _showOverlayTweenConfiguration;
        public Vector3TweenConfiguration HideScaleTweenConfiguration => _hideScaleTweenConfiguration;
        public NormalizedFloatTweenConfiguration HideAlphaTweenConfiguration => _hideAlphaTweenConfiguration;
        public NormalizedFloatTweenConfiguration HideOverlayTweenConfiguration => _hideOverlayTweenConfiguration;
    }
}

namespace Vexmoor.Utils.Features.PopupUi.Data
{
    public sealed class TweensData
    {
        public Sequence? ShowHideSequence;
    }
}

namespace Vexmoor.Utils.Features.PopupUi.UseCases
{
    /// <summary>Shows (or, built with the hide configurations, hides) the popup on the show/hide channel.</summary>
    public abstract class PopupVisibilityUseCase(SceneObject pivot, RectTransform content, RectTransform overlay, Vector3TweenConfiguration scale,
        NormalizedFloatTweenConfiguration alpha, NormalizedFloatTweenConfiguration overlayAlpha, TweensData tweensData, bool show)
    {
        private readonly SceneObject _pivot = pivot;
        private readonly RectTransform _content = content;
        private readonly RectTransform _overlay = overlay;
        private readonly TweensData _tweensData = tweensData;

        public Task Execute(bool instantly, CancellationToken cancellationToken)
        {
            var sequence = TweenChannels.Renew(ref _tweensData.ShowHideSequence);
            if (show) sequence.AppendCallback(() => _pivot.SetActive(true));
            else sequence.AppendCallback(() => _pivot.SetInteractable(false));
            sequence.Append(_content.Transform.DOScale(scale));
            sequence.Join(_content.SceneObject.GetOrAddComponent<CanvasGroup>().DOFade(alpha));
            sequence.Join(_overlay.SceneObject.GetOrAddComponent<CanvasGroup>().DOFade(overlayAlpha));
            if (show) sequence.AppendCallback(() => _pivot.SetInteractable(true));
            else sequence.AppendCallback(() => _pivot.SetActive(false));
            return sequence.PlayAsync(instantly, cancellationToken);
        }
    }

    public sealed class ShowUseCase(SceneObject pivot, RectTransform content, RectTransform overlay, Vector3TweenConfiguration showScaleTweenConfiguration,
        NormalizedFloatTweenConfiguration showAlphaTweenConfiguration, NormalizedFloatTweenConfiguration showOverlayTweenConfiguration, TweensData tweensData)
        : PopupVisibilityUseCase(pivot, content, overlay, showScaleTweenConfiguration, showAlphaTweenConfiguration, showOverlayTweenConfiguration, tweensData, show: true);

    public sealed class HideUseCase(SceneObject pivot, RectTransform content, RectTransform overlay, Vector3TweenConfiguration hideScaleTweenConfiguration,
        NormalizedFloatTweenConfiguration hideAlphaTweenConfiguration, NormalizedFloatTweenConfiguration hideOverlayTweenConfiguration, TweensData tweensData)
        : PopupVisibilityUseCase(pivot, content, overlay, hideScaleTweenConfiguration, hideAlphaTweenConfiguration, hideOverlayTweenConfiguration, tweensData, show: false);

    public sealed class SetVisibleUseCase(ShowUseCase showUseCase, HideUseCase hideUseCase)
    {
        private readonly ShowUseCase _showUseCase = showUseCase;
        private readonly HideUseCase _hideUseCase = hideUseCase;

        /// <summary>An already cancelled token touches nothing, not even the running animation.</summary>
        public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken)
        {
            if (cancellationToken.IsCancellationRequested) return Task.CompletedTask;
            return visible ? _showUseCase.Execute(instantly, cancellationToken) : _hideUseCase.Execute(instantly, cancellationToken);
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
        private readonly SetVisibleUseCase _setVisibleUseCase = setVisibleUseCase;

        public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => _setVisibleUseCase.Execute(visible, instantly, cancellationToken);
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
        public PopupUiTweenConfiguration _popupUiTweenConfiguration = null!;

        public override void Install(IDiContainerBuilder containerBuilder)
        {
            var configuration = _popupUiTweenConfiguration;
            containerBuilder.Bind<TweensData>().FromNew();
            containerBuilder.Bind<ShowUseCase>().FromFunction(c => new ShowUseCase(_pivot, _content, _overlay, configuration.ShowScaleTweenConfiguration,
                configuration.ShowAlphaTweenConfiguration, configuration.ShowOverlayTweenConfiguration, c.Resolve<TweensData>()));
            containerBuilder.Bind<HideUseCase>().FromFunction(c => new HideUseCase(_pivot, _content, _overlay, configuration.HideScaleTweenConfiguration,
                    configuration.HideAlphaTweenConfiguration, configuration.HideOverlayTweenConfiguration, c.Resolve<TweensData>()))
                .WhenInit(hide => _ = hide.Execute(instantly: true, CancellationToken.None));
            containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c => new SetVisibleUseCase(c.Resolve<ShowUseCase>(), c.Resolve<HideUseCase>()));
            containerBuilder.Bind<IPopupUiInteractor>().FromFunction(c => (IPopupUiInteractor)new PopupUiInteractor(c.Resolve<SetVisibleUseCase>()));
        }
    }
}
