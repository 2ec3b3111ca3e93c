/*
 * Reduces the haptic requests on app entities to a single call on the shared
 * TapticFeedbackService. Initialize creates that service, whose constructor initialises the
 * plug-in class, so it has to run before Execute can send anything. Filter passes entities that
 * carry a request while vibration is enabled, and Execute folds them into one strongest value per
 * kind, then picks one kind.
 */
using Varnix;

namespace Kestrow.Views.Haptics;

/// <summary>
/// Sends at most one pulse per frame while vibration is on: the strongest notification request, else the strongest
/// impact, else a selection tick. Requests made while vibration is off are dropped.
/// </summary>
public sealed class TapticFeedbackSystem : ReactiveSystem<AppEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;

    public TapticFeedbackSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    public void Initialize() => TapticFeedbackService.Instance = new TapticFeedbackService();

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.TapticSelectionFeedback.Added(), AppMatcher.TapticImpactFeedback.Added(), AppMatcher.TapticNotificationFeedback.Added());

    protected override bool Filter(AppEntity entity) =>
        _contexts.app.isVibrationEnabled && (entity.hasTapticNotificationFeedback || entity.hasTapticImpactFeedback || entity.isTapticSelectionFeedback);

    protected override void Execute(List<AppEntity> entities)
    {
        var service = TapticFeedbackService.Instance;
        if (service is null) return;
        var notification = NotificationFeedback.None;
        var impact = ImpactFeedback.None;
        var selection = false;
        foreach (var entity in entities)
        {
            // Strength is the numeric order of the enum values, starting from None, so reordering
            // the enum's members changes which request wins here.
            if (entity.hasTapticNotificationFeedback && entity.tapticNotificationFeedback.Value > notification) notification = entity.tapticNotificationFeedback.Value;
            if (entity.hasTapticImpactFeedback && entity.tapticImpactFeedback.Value > impact) impact = entity.tapticImpactFeedback.Value;
            selection |= entity.isTapticSelectionFeedback;
        }
        // The component's presence picks the branch, not its value: a None notification beside a
        // Heavy impact calls Notification(None), which sends no pulse.
        if (entities.Exists(e => e.hasTapticNotificationFeedback)) service.Notification(notification);
        else if (entities.Exists(e => e.hasTapticImpactFeedback)) service.Impact(impact);
        else if (selection) service.Selection();
    }
}
