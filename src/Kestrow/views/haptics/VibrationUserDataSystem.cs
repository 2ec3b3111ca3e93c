using Varnix;

/// <summary>The vibration setting: read from "Ostrane.Vibration.Enabled" (default on) at start, stored (1 or 0) whenever it changes.</summary>
public sealed class VibrationUserDataSystem : ReactiveSystem<AppEntity>, IInitializeSystem
{
    public const string Key = "Ostrane.Vibration.Enabled";

    private readonly Contexts _contexts;

    public VibrationUserDataSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    public void Initialize() => _contexts.app.isVibrationEnabled = GamePreferences.Store.GetInt(Key, 1) == 1;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.VibrationEnabled.AddedOrRemoved());

    protected override bool Filter(AppEntity entity) => true;

    protected override void Execute(List<AppEntity> entities) => GamePreferences.Store.SetInt(Key, _contexts.app.isVibrationEnabled ? 1 : 0);
}

/// <summary>Requests of haptic pulses, as one-frame App entities.</summary>
public static class HapticRequests
{
    public static void RequestImpact(this AppContext app, ImpactFeedback feedback) => app.CreateEntity().AddTapticImpactFeedback(feedback);

    public static void RequestNotification(this AppContext app, NotificationFeedback feedback) => app.CreateEntity().AddTapticNotificationFeedback(feedback);
}
