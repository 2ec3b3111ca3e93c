/*
 * Gives out builders for Adjust events through one shared instance, created on first use. The
 * service holds no blockers itself: Initialize passes them to AdjustEventBuilder's static state,
 * and StaticReload only forgets the instance, leaving that state as it is.
 */
using Platform.Core;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Tracking.Adjust;

public sealed partial class AdjustTrackingService : IAdjustTracking
{
    [ProcessStatic] private static partial AdjustTrackingService? _instance { get; set; }

    static AdjustTrackingService() => ProcessState.Register(typeof(AdjustTrackingService), StaticReload);

    public static AdjustTrackingService Instance => _instance ??= new AdjustTrackingService();

    public static void StaticReload() => _instance = null;

    public void Initialize(IReadOnlyList<ITrackingEventBlocker> eventBlockers) => AdjustEventBuilder.InitializeBase(eventBlockers);

    public IAdjustTrackingEventBuilder EventBuilder() => AdjustEventBuilder.Take();

    public IAdjustTrackingEventBuilder EventBuilder(string eventName) => AdjustEventBuilder.Take().SetEventName(eventName);
}
