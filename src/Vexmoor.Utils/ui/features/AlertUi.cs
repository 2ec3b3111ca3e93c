/*
 * Shows, hides and animates an attention badge, and can tie it to a notification group. Calls
 * enter through IAlertUiInteractor, which forwards them to use cases that the installer builds
 * around the badge's transforms. The use cases that play and hide share one TweensData, so hiding
 * can stop a sequence that playing began. The linking extensions sit on top: a private Link
 * listens to the group, turns its raised state into interactor calls, and unsubscribes on dispose.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.AlertUi.Data;
using Vexmoor.Utils.Features.AlertUi.Interactor;
using Vexmoor.Utils.Features.AlertUi.UseCases;
using Vexmoor.Utils.Notifications;
using Vexmoor.Utils.Predicates;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.AlertUi.Interactor
{
    public interface IAlertUiInteractor
    {
        /// <summary>
        /// Passing true just activates the badge without playing anything; passing false also stops
        /// a running alert.
        /// </summary>
        void SetVisible(bool visible);
        /// <summary>
        /// Needs no SetVisible(true) beforehand, because the alert sequence activates the badge
        /// itself.
        /// </summary>
        void PlayAlert();
        void PlayAlertOnce();
    }

    public sealed class NopAlertUiInteractor : IAlertUiInteractor
    {
        /// <summary>
        /// One shared instance is enough because the class holds no state. Link starts out with it,
        /// so its interactor field is not null before Start.
        /// </summary>
        public static readonly NopAlertUiInteractor Instance = new();

        private NopAlertUiInteractor()
        {
        }

        public void SetVisible(bool visible) { }
        public void PlayAlert() { }
        public void PlayAlertOnce() { }
    }

    public sealed class AlertUiInteractor(SetVisibleUseCase setVisibleUseCase, PlayAlertUseCase playAlertUseCase) : IAlertUiInteractor
    {
        private readonly SetVisibleUseCase _setVisibleUseCase = setVisibleUseCase;
        private readonly PlayAlertUseCase _playAlertUseCase = playAlertUseCase;

        public void SetVisible(bool visible) => _setVisibleUseCase.Execute(visible);
        public void PlayAlert() => _playAlertUseCase.Execute(onlyOnce: false);
        public void PlayAlertOnce() => _playAlertUseCase.Execute(onlyOnce: true);
    }
}

namespace Vexmoor.Utils.Features.AlertUi.Data
{
    public sealed class TweensData
    {
        /// <summary>
        /// Null until the first alert plays. It is a field, not a property, because
        /// PlayAlertUseCase passes it by ref to be renewed; HideUseCase reads the same field to
        /// stop what is running.
        /// </summary>
        public Sequence? AlertSequence;
    }
}

namespace Vexmoor.Utils.Features.AlertUi.UseCases
{
    public sealed class ShowUseCase(RectTransform pivot)
    {
        private readonly RectTransform _pivot = pivot;

        public void Execute() => _pivot.SceneObject.SetActive(true);
    }

    public sealed class HideUseCase(RectTransform pivot, TweensData tweensData)
    {
        private readonly RectTransform _pivot = pivot;
        private readonly TweensData _tweensData = tweensData;

        public void Execute()
        {
            // The alert is stopped before the badge goes off: its first callback activates the
            // pivot, so a sequence left alive could turn the badge on again. The field is still
            // null here when no alert has played.
            TweenChannels.Stop(_tweensData.AlertSequence);
            _pivot.SceneObject.SetActive(false);
        }
    }

    public sealed class SetVisibleUseCase(ShowUseCase showUseCase, HideUseCase hideUseCase)
    {
        private readonly ShowUseCase _showUseCase = showUseCase;
        private readonly HideUseCase _hideUseCase = hideUseCase;

        public void Execute(bool visible)
        {
            if (visible) _showUseCase.Execute();
            else _hideUseCase.Execute();
        }
    }

    /// <summary>Moves the badge and turns its icon from the rest pose, once or endlessly.</summary>
    public sealed class PlayAlertUseCase(RectTransform pivot, RectTransform iconPivot, TweensData tweensData,
        Vector2TweenConfiguration alertMovementTweenConfiguration, RotationFloatTweenConfiguration alertIconRotationTweenConfiguration)
    {
        private readonly RectTransform _pivot = pivot;
        private readonly RectTransform _iconPivot = iconPivot;
        private readonly TweensData _tweensData = tweensData;
        private readonly Vector2TweenConfiguration _alertMovementTweenConfiguration = alertMovementTweenConfiguration;
        private readonly RotationFloatTweenConfiguration _alertIconRotationTweenConfiguration = alertIconRotationTweenConfiguration;

        /// <summary>
        /// Builds two nested sequences: the outer one does the setup a single time, the inner one
        /// holds the movement and loops. Looping the outer one instead would repeat the activation
        /// and the reset on every pass.
        /// </summary>
        public void Execute(bool onlyOnce)
        {
            // Renewing through the shared field makes the new alert take the place of the earlier
            // one, so two alerts do not pull at the same transforms together.
            var sequence = TweenChannels.Renew(ref _tweensData.AlertSequence);
            var manager = ConfiguredTweens.Manager;
            var inner = manager.Sequence();
            // Activation is a callback, so it happens when the sequence plays rather than while it
            // is being built.
            sequence.AppendCallback(() => _pivot.SceneObject.SetActive(true));
            // Zero-length tweens put badge and icon back in the rest pose first. An alert
            // interrupted at (0, 12), for example, starts again from (0, 0) instead of from where
            // it stopped.
            sequence.Join(manager.To(() => _pivot.AnchoredPosition, p => _pivot.AnchoredPosition = p, Vector2.Zero, 0));
            sequence.Join(_iconPivot.Transform.DOLocalRotateZ(0, 0, RotateMode.Fast));
            inner.Join(_pivot.DOAnchorPos(_alertMovementTweenConfiguration));
            inner.Join(_iconPivot.Transform.DORotateZ(_alertIconRotationTweenConfiguration));
            // A finite count: an endless one would be cut to one loop once nested.
            inner.SetLoops(onlyOnce ? 0 : int.MaxValue, LoopType.Restart);
            // Appended rather than joined, so the movement begins after the reset has been
            // applied.
            sequence.Append(inner);
            sequence.Play();
        }
    }
}

namespace Vexmoor.Utils.Features.AlertUi.Installers
{
    /// <summary>An attention badge that switches on and off and plays a move-and-turn alert; it keeps its scene state until the first call.</summary>
    public sealed class AlertUiContext : SceneComponentInstaller
    {
        public RectTransform _pivot = null!;
        public RectTransform _iconPivot = null!;
        public Vector2TweenConfiguration _alertMovementTweenConfiguration = new();
        public RotationFloatTweenConfiguration _alertIconRotationTweenConfiguration = new();

        public override void Install(IDiContainerBuilder containerBuilder)
        {
            // The hide and play use cases must receive the same TweensData, since that is how
            // hiding reaches the running sequence.
            containerBuilder.Bind<TweensData>().FromNew();
            containerBuilder.Bind<ShowUseCase>().FromFunction(() => new ShowUseCase(_pivot));
            // Disposing runs the same hide as SetVisible(false): the sequence is stopped and the
            // badge is left inactive.
            containerBuilder.Bind<HideUseCase>().FromFunction(c => new HideUseCase(_pivot, c.Resolve<TweensData>())).WhenDispose(hide => hide.Execute());
            containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c => new SetVisibleUseCase(c.Resolve<ShowUseCase>(), c.Resolve<HideUseCase>()));
            containerBuilder.Bind<PlayAlertUseCase>().FromFunction(c => new PlayAlertUseCase(_pivot, _iconPivot, c.Resolve<TweensData>(),
                _alertMovementTweenConfiguration, _alertIconRotationTweenConfiguration));
            containerBuilder.Bind<IAlertUiInteractor>().FromFunction(c => (IAlertUiInteractor)new AlertUiInteractor(c.Resolve<SetVisibleUseCase>(), c.Resolve<PlayAlertUseCase>()));
        }
    }
}

namespace Vexmoor.Utils.Features.AlertUi.Extensions
{
    /// <summary>
    /// Links a badge to a notification group: while any notification of the group is raised (and the show condition
    /// holds when it becomes raised) the badge is on and plays; when none is raised it is off.
    /// </summary>
    public static class AlertUiExtensions
    {
        public static IDiBindingActionBuilder<T> LinkAlertUiToNotification<T>(this IDiBindingActionBuilder<T> actionBuilder,
            Func<IDiResolveContainer, IListenNotificationGroup> getNotification, Func<IAlertUiInteractor> getAlertUi) =>
            actionBuilder.LinkAlertUiToNotification(getNotification, getAlertUi, _ => AlwaysPredicate.Instance);

        /// <summary>
        /// The badge getter takes no container here, so the badge can come from somewhere other
        /// than the container that holds T.
        /// </summary>
        public static IDiBindingActionBuilder<T> LinkAlertUiToNotification<T>(this IDiBindingActionBuilder<T> actionBuilder,
            Func<IDiResolveContainer, IListenNotificationGroup> getNotification, Func<IAlertUiInteractor> getAlertUi, Func<IDiResolveContainer, IPredicate> getShowCondition)
        {
            // One Link per call is captured by both callbacks, so Stop removes the very listener
            // that Start added.
            var link = new Link();
            actionBuilder.WhenInit((container, _) => link.Start(getNotification(container), getAlertUi(), getShowCondition(container)));
            actionBuilder.WhenDispose(link.Stop);
            // A lazy binding would leave the link waiting until something resolves T, and the
            // badge would not react before then.
            return actionBuilder.NonLazy();
        }

        public static IDiContainerBuilder LinkAlertUiToNotification(this IDiContainerBuilder containerBuilder,
            Func<IDiResolveContainer, IListenNotificationGroup> getNotification, Func<IDiResolveContainer, IAlertUiInteractor> getAlertUi) =>
            containerBuilder.LinkAlertUiToNotification(getNotification, getAlertUi, _ => AlwaysPredicate.Instance);

        public static IDiContainerBuilder LinkAlertUiToNotification(this IDiContainerBuilder containerBuilder,
            Func<IDiResolveContainer, IListenNotificationGroup> getNotification, Func<IDiResolveContainer, IAlertUiInteractor> getAlertUi,
            Func<IDiResolveContainer, IPredicate> getShowCondition)
        {
            var link = new Link();
            // Here the link follows the container's own init and dispose instead of those of a
            // single binding.
            containerBuilder.WhenInit(container => link.Start(getNotification(container), getAlertUi(container), getShowCondition(container)));
            return containerBuilder.WhenDispose(link.Stop);
        }

        private sealed class Link
        {
            private IListenNotificationGroup? _notification;
            private IAlertUiInteractor _alertUi = NopAlertUiInteractor.Instance;
            private IPredicate _showCondition = AlwaysPredicate.Instance;

            public void Start(IListenNotificationGroup notification, IAlertUiInteractor alertUi, IPredicate showCondition)
            {
                _notification = notification;
                _alertUi = alertUi;
                _showCondition = showCondition;
                // The listener is added first and the current state is then applied by hand, so a
                // group that is already raised lights the badge without waiting for a change.
                notification.AnyRaisedStateChangedEvent.AddListener(OnStateChanged);
                OnStateChanged(notification.AnyRaised);
            }

            /// <summary>
            /// The null check covers a dispose without an earlier Start. This just ends the
            /// listening; the badge keeps the state it has.
            /// </summary>
            public void Stop() => _notification?.AnyRaisedStateChangedEvent.RemoveListener(OnStateChanged);

            private void OnStateChanged(bool raised)
            {
                if (!raised)
                {
                    _alertUi.SetVisible(false);
                    return;
                }
                // The condition is read at the moment of the raise. When it fails, the badge is
                // left as it is, not hidden, and a condition that turns true later has no effect
                // until the next raised event.
                if (!_showCondition.IsSatisfied()) return;
                _alertUi.SetVisible(true);
                _alertUi.PlayAlert();
            }
        }
    }
}
