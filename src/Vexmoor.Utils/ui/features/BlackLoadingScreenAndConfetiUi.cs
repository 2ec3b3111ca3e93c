/*
 * Provides two independent screen effects: a cover that fades in and out, and a particle burst
 * that can be placed over a world point. For the cover, the interactor passes requests to
 * SetVisibleUseCase, which compares them with the state remembered in VisibilityData and plays a
 * fade through the sequence kept in TweensData; a view stack entry hands the interactor to the
 * view stack. For the burst, the interactor forwards to small use cases that move the pivot or
 * play the particles. Position and play are separate calls, so a caller sets the position before
 * playing.
 */
using System.Numerics;
using Platform.Media;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.BlackLoadingScreenUi.Data;
using Vexmoor.Utils.Features.BlackLoadingScreenUi.Interactors;
using Vexmoor.Utils.Features.BlackLoadingScreenUi.UseCases;
using Vexmoor.Utils.Features.ConfetiUi.Interactors;
using Vexmoor.Utils.Features.ConfetiUi.UseCases;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;
using Vexmoor.Utils.UI;
using Vexmoor.Utils.UiFrame.Layers;
using Vexmoor.Utils.UiViewStack.Entries;
using Vexmoor.Utils.UiViewStack.Extensions;

namespace Vexmoor.Utils.Features.BlackLoadingScreenUi.Data
{
    public sealed class TweensData
    {
        /// <summary>
        /// Null until the first accepted request. Fades in both directions share this field, so a
        /// new one takes over from the one before.
        /// </summary>
        public Sequence? ShowHideSequence;
    }

    public sealed class VisibilityData
    {
        /// <summary>
        /// Visible starts as false without the scene having been checked, so this flag lets the
        /// first request through whatever it asks. Without it, a first SetVisible(false) would be
        /// skipped and a cover left active in the scene would stay on.
        /// </summary>
        public bool FirstTime = true;
        public bool Visible;
    }
}

namespace Vexmoor.Utils.Features.BlackLoadingScreenUi.UseCases
{
    /// <summary>The first request always runs; later requests for the state it already has are skipped.</summary>
    public sealed class SetVisibleUseCase(TweensData tweensData, VisibilityData visibilityData, NoValueTweenConfiguration showHideFadeTweenConfiguration, RectTransform pivot)
    {
        private readonly TweensData _tweensData = tweensData;
        private readonly VisibilityData _visibilityData = visibilityData;
        private readonly NoValueTweenConfiguration _showHideFadeTweenConfiguration = showHideFadeTweenConfiguration;
        private readonly RectTransform _pivot = pivot;

        public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken)
        {
            // Example: a first call with false runs and stores false, a second false returns here,
            // and a following true runs. A skipped request gets a completed task at once, even if
            // the fade begun by the earlier request is still playing.
            if (!_visibilityData.FirstTime && visible == _visibilityData.Visible) return Task.CompletedTask;
            _visibilityData.FirstTime = false;
            // Stored before the fade plays, so it holds the state last requested, not the one
            // reached. A hide that arrives halfway through a show therefore differs from it and
            // replaces the running fade.
            _visibilityData.Visible = visible;
            var sequence = TweenChannels.Renew(ref _tweensData.ShowHideSequence);
            sequence.Append(_pivot.SceneObject.DOSetVisibleFading(visible, _showHideFadeTweenConfiguration));
            return sequence.PlayAsync(instantly, cancellationToken);
        }
    }
}

namespace Vexmoor.Utils.Features.BlackLoadingScreenUi.Interactors
{
    public interface IBlackLoadingScreenInteractor : IVisible;

    public sealed class BlackLoadingScreenInteractor(SetVisibleUseCase setVisibleUseCase) : IBlackLoadingScreenInteractor
    {
        private readonly SetVisibleUseCase _setVisibleUseCase = setVisibleUseCase;

        public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => _setVisibleUseCase.Execute(visible, instantly, cancellationToken);
    }

    /// <summary>The black screen's place in the view stack, on the loading-screen layer.</summary>
    public sealed class BlackLoadingScreenUiViewStackEntry(RectTransform transform, IBlackLoadingScreenInteractor visible)
        : ViewStackEntry(typeof(IBlackLoadingScreenInteractor), transform, visible, false, []);
}

namespace Vexmoor.Utils.Features.BlackLoadingScreenUi.Installers
{
    /// <summary>A full-screen black cover that fades in and out above everything; it registers with the view stack as soon as its container is built.</summary>
    public sealed class BlackLoadingScreenUiInstaller : SceneComponent, IInstaller
    {
        /// <summary>
        /// The fade acts on this transform's scene object, while the view stack entry gets the
        /// RectTransform of the installer's own object.
        /// </summary>
        public RectTransform Pivot = null!;
        public NoValueTweenConfiguration ShowHideFadeTweenConfiguration = new();

        public void Install(IDiContainerBuilder containerBuilder)
        {
            containerBuilder.Bind<TweensData>().FromNew();
            containerBuilder.Bind<VisibilityData>().FromNew();
            // The factory reads Pivot and the configuration when it runs, so both must be assigned
            // before the use case is first resolved.
            containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c =>
                new SetVisibleUseCase(c.Resolve<TweensData>(), c.Resolve<VisibilityData>(), ShowHideFadeTweenConfiguration, Pivot));
            containerBuilder.Bind<IBlackLoadingScreenInteractor>().FromFunction(c => (IBlackLoadingScreenInteractor)new BlackLoadingScreenInteractor(c.Resolve<SetVisibleUseCase>()));
            // The entry drives the cover through the same interface as direct callers, so its
            // requests also pass the repeated-state check.
            containerBuilder.Bind<BlackLoadingScreenUiViewStackEntry>()
                .FromFunction(c => new BlackLoadingScreenUiViewStackEntry(SceneObject.GetOrAddComponent<RectTransform>(), c.Resolve<IBlackLoadingScreenInteractor>()))
                .LinkToUiViewStackService(UiFrameLayer.LoadingScreen);
        }
    }
}

namespace Vexmoor.Utils.Features.ConfetiUi.UseCases
{
    public sealed class PlayUseCase(ParticleSystem particleSystem)
    {
        private readonly ParticleSystem _particleSystem = particleSystem;

        public void Execute() => _particleSystem.Play();
    }

    public sealed class ResetPosition(RectTransform pivot)
    {
        private readonly RectTransform _pivot = pivot;

        /// <summary>
        /// Zero is the spot given by the pivot's anchors, so this undoes an earlier
        /// SetWorldPosition.
        /// </summary>
        public void Execute() => _pivot.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Places the confetti over a world point: through the camera to the screen, then into the pivot's parent.</summary>
    public sealed class SetWorldPositionUseCase(RectTransform pivot, ICameraFacade cameraFacade)
    {
        private readonly RectTransform _pivot = pivot;
        private readonly ICameraFacade _cameraFacade = cameraFacade;

        /// <summary>
        /// The flat world point gets a depth of 0 before projection: (3, 2) becomes (3, 2, 0). The
        /// position is computed once per call, so the pivot does not follow later camera movement.
        /// </summary>
        public void Execute(Vector2 worldPosition) =>
            _pivot.SetLocalPositionFromScreenPosition(_cameraFacade.WorldToScreenPoint(new Vector3(worldPosition, 0)));
    }
}

namespace Vexmoor.Utils.Features.ConfetiUi.Interactors
{
    public interface IConfetiUiInteractor
    {
        void ResetPosition();
        void SetWorldPosition(Vector2 worldPosition);
        /// <summary>
        /// Plays wherever the pivot stands now, which after SetWorldPosition is that point.
        /// </summary>
        void Play();
        void ResetPositionAndPlay();
    }

    public sealed class NopConfetiUiInteractor : IConfetiUiInteractor
    {
        public static readonly NopConfetiUiInteractor Instance = new();

        private NopConfetiUiInteractor()
        {
        }

        public void ResetPosition() { }
        public void SetWorldPosition(Vector2 worldPosition) { }
        public void Play() { }
        public void ResetPositionAndPlay() { }
    }

    public sealed class ConfetiUiInteractor(PlayUseCase playUseCase, ResetPosition resetPosition, SetWorldPositionUseCase setWorldPositionUseCase) : IConfetiUiInteractor
    {
        private readonly PlayUseCase _playUseCase = playUseCase;
        /// <summary>
        /// In this class the name ResetPosition stands for both the use case type and a method.
        /// Where a type is expected the compiler takes the type; the call in ResetPositionAndPlay
        /// takes the method.
        /// </summary>
        private readonly ResetPosition _resetPosition = resetPosition;
        private readonly SetWorldPositionUseCase _setWorldPositionUseCase = setWorldPositionUseCase;

        public void ResetPosition() => _resetPosition.Execute();
        public void SetWorldPosition(Vector2 worldPosition) => _setWorldPositionUseCase.Execute(worldPosition);
        public void Play() => _playUseCase.Execute();

        public void ResetPositionAndPlay()
        {
            // The move comes before the burst, so the particles do not start at a place left over
            // from SetWorldPosition.
            ResetPosition();
            Play();
        }
    }
}

namespace Vexmoor.Utils.Features.ConfetiUi.Installers
{
    /// <summary>A confetti burst that can stand over a world position; the camera facade comes from the container.</summary>
    public sealed class ConfetiUiInstaller : SceneComponent, IInstaller
    {
        public RectTransform _pivot = null!;
        public ParticleSystem _particleSystem = null!;

        public void Install(IDiContainerBuilder containerBuilder)
        {
            containerBuilder.Bind<PlayUseCase>().FromFunction(() => new PlayUseCase(_particleSystem));
            containerBuilder.Bind<ResetPosition>().FromFunction(() => new ResetPosition(_pivot));
            // ICameraFacade is not bound here, so the surrounding container must supply it. The
            // interactor takes all three use cases, so resolving it needs the camera even for a
            // caller that just plays.
            containerBuilder.Bind<SetWorldPositionUseCase>().FromFunction(c => new SetWorldPositionUseCase(_pivot, c.Resolve<ICameraFacade>()));
            containerBuilder.Bind<IConfetiUiInteractor>().FromFunction(c =>
                (IConfetiUiInteractor)new ConfetiUiInteractor(c.Resolve<PlayUseCase>(), c.Resolve<ResetPosition>(), c.Resolve<SetWorldPositionUseCase>()));
        }
    }
}
