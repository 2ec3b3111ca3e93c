/*
 * Runs the vibration setting, the pulse system and the App cleanup together, as frames of Execute
 * followed by Cleanup. Start has to come first in each test: it stores the setting, builds the
 * systems and puts a service over the recording plugin in the shared instance. Request then adds
 * haptic requests as App entities, and Frame turns them into at most one pulse and removes them.
 * The tests read the pulse lengths from the plugin and the setting from the in-memory preferences.
 */
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Haptics;
using Platform.Preferences;

namespace Kestrow.Tests.Views.Haptics;

/// <summary>The frame's haptic requests on the vibration setting, the pulse system and the App cleanup.</summary>
public sealed class TapticFeedbackSystemTests : IDisposable
{
    /// <summary>
    /// Stands in for the device's plugin and keeps the pulse lengths in the order they were asked
    /// for.
    /// </summary>
    private sealed class RecordingClass : ITapticFeedbackClass
    {
        public List<long> Pulses { get; } = new();

        public void Init() { }

        public void Vibrate(long milliseconds) => Pulses.Add(milliseconds);
    }

    private readonly InMemoryPreferences _preferences = new();
    private readonly TestWorld _statics;
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly RecordingClass _plugin = new();
    private readonly Varnix.Feature _systems = new();

    public TapticFeedbackSystemTests()
    {
        _statics = TestWorld.Isolate().WithPreferences(_preferences);
    }

    public void Dispose() => _statics.Dispose();

    private void Start(int? stored = null)
    {
        // Written before the systems initialise, so they find it as a setting from an earlier
        // launch. With null the key stays absent, which is a first launch.
        if (stored is { } value) _preferences.SetInt(VibrationUserDataSystem.Key, value);
        _systems.Add(new VibrationUserDataSystem(_contexts));
        _systems.Add(new TapticFeedbackSystem(_contexts));
        _systems.Add(new AppCleanupSystems(_contexts));
        _systems.CommitChanges();
        _systems.Initialize();
        // The pulse system works through this shared instance, so replacing it sends the pulses to
        // the recorder.
        TapticFeedbackService.Instance = new TapticFeedbackService(_plugin);
    }

    /// <summary>
    /// Cleanup comes after Execute, so a request is seen by the pulse system once before it is
    /// removed.
    /// </summary>
    private void Frame()
    {
        _systems.Execute();
        _systems.Cleanup();
    }

    /// <summary>
    /// Each call makes an entity of its own, so several calls before one Frame compete for that
    /// frame's pulse.
    /// </summary>
    private void Request(ImpactFeedback? impact = null, NotificationFeedback? notification = null, bool selection = false)
    {
        var entity = _contexts.app.CreateEntity();
        if (impact is { } i) entity.AddTapticImpactFeedback(i);
        if (notification is { } n) entity.AddTapticNotificationFeedback(n);
        entity.isTapticSelectionFeedback = selection;
    }

    [Fact]
    public void One_pulse_a_frame_notification_over_impact_over_selection_the_strongest_of_its_kind()
    {
        Start();
        Request(impact: ImpactFeedback.Light);
        Request(impact: ImpactFeedback.Heavy);
        Request(selection: true);
        Frame();
        Request(notification: NotificationFeedback.Success);
        Request(impact: ImpactFeedback.Heavy);
        Frame();
        Request(impact: ImpactFeedback.Medium);
        Request(impact: ImpactFeedback.Light);
        Frame();

        // Frame one: Heavy (50) wins over Light and the selection. Frame two: Success (20) wins
        // over Heavy, although its pulse is shorter, because the kind is ranked before the
        // strength. Frame three: Medium (20) wins over the Light that was added after it.
        Assert.Equal([50L, 20L, 20L], _plugin.Pulses);
        // Losing requests are removed with the winning one, so none of them pulses a frame later.
        Assert.Empty(_contexts.app.GetGroup(AppMatcher.AnyOf(AppMatcher.TapticImpactFeedback, AppMatcher.TapticNotificationFeedback, AppMatcher.TapticSelectionFeedback)).GetEntities());
    }

    [Fact]
    public void First_launch_vibration_is_on_and_1_is_stored_in_the_first_frame()
    {
        // Nothing is stored, so both the enabled flag and the 1 in the preferences come from the
        // default.
        Start();
        Frame();
        Assert.True(_contexts.app.isVibrationEnabled);
        Assert.Equal(1, _preferences.GetInt(VibrationUserDataSystem.Key));
    }

    [Fact]
    public void With_vibration_off_requests_are_dropped_at_the_end_of_the_frame_and_nothing_is_kept_for_later()
    {
        Start(stored: 0);
        Request(impact: ImpactFeedback.Heavy);
        Request(notification: NotificationFeedback.Error);
        Frame();
        Assert.False(_contexts.app.isVibrationEnabled);
        // The requests are gone even though no pulse was made for them.
        Assert.Empty(_contexts.app.GetGroup(AppMatcher.AnyOf(AppMatcher.TapticImpactFeedback, AppMatcher.TapticNotificationFeedback)).GetEntities());

        // Switched on only after the requests were dropped. Two more frames would bring out any
        // that had been held back, and they also carry the new setting into the preferences as 1.
        _contexts.app.isVibrationEnabled = true;
        Frame();
        Frame();
        Assert.Empty(_plugin.Pulses);
        Assert.Equal(1, _preferences.GetInt(VibrationUserDataSystem.Key));
    }
}
