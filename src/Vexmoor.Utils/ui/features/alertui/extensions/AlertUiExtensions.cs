/*
 * Connects a notification group to a badge for the lifetime of a binding or of a whole container.
 * Each extension creates its own Link, starts it on init and stops it on dispose; in between, the
 * group's event drives the badge through the Link's handler. The overloads without a condition
 * pass one that is always satisfied.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Features.AlertUi.Interactor;
using Vexmoor.Utils.Notifications;
using Vexmoor.Utils.Predicates;

namespace Vexmoor.Utils.Features.AlertUi.Extensions;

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
    /// The badge factory gets no container here, unlike in the container-level overload, so the
    /// caller must supply the badge by other means.
    /// </summary>
    public static IDiBindingActionBuilder<T> LinkAlertUiToNotification<T>(this IDiBindingActionBuilder<T> actionBuilder,
        Func<IDiResolveContainer, IListenNotificationGroup> getNotification, Func<IAlertUiInteractor> getAlertUi, Func<IDiResolveContainer, IPredicate> getShowCondition)
    {
        var link = new Link();
        // The factories run at init and not while bindings are being declared, so what they
        // resolve may be bound later. The T instance itself is ignored; only its lifetime matters.
        actionBuilder.WhenInit((container, _) => link.Start(getNotification(container), getAlertUi(), getShowCondition(container)));
        actionBuilder.WhenDispose(link.Stop);
        // The link starts from T's init hook, so it must not wait for somebody to request T.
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
        containerBuilder.WhenInit(container => link.Start(getNotification(container), getAlertUi(container), getShowCondition(container)));
        return containerBuilder.WhenDispose(link.Stop);
    }

    private sealed class Link
    {
        /// <summary>
        /// Null until Start has run, which lets Stop do nothing if dispose comes without an init.
        /// </summary>
        private IListenNotificationGroup? _notification;
        private IAlertUiInteractor _alertUi = NopAlertUiInteractor.Instance;
        private IPredicate _showCondition = AlwaysPredicate.Instance;

        public void Start(IListenNotificationGroup notification, IAlertUiInteractor alertUi, IPredicate showCondition)
        {
            _notification = notification;
            _alertUi = alertUi;
            _showCondition = showCondition;
            // The fields are set before subscribing because the handler reads them.
            notification.AnyRaisedStateChangedEvent.AddListener(OnStateChanged);
            // The event reports changes only, so the current state is applied by hand; a group
            // already raised at init shows and plays at once.
            OnStateChanged(notification.AnyRaised);
        }

        public void Stop() => _notification?.AnyRaisedStateChangedEvent.RemoveListener(OnStateChanged);

        private void OnStateChanged(bool raised)
        {
            if (!raised)
            {
                _alertUi.SetVisible(false);
                return;
            }
            // An unmet condition leaves the badge as it was, and it is not tested again until the
            // next state event.
            if (!_showCondition.IsSatisfied()) return;
            _alertUi.SetVisible(true);
            _alertUi.PlayAlert();
        }
    }
}
