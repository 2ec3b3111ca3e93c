namespace Vexmoor.Ostrane.Tracking.Adjust;

public sealed class AdjustTrackingService : EventTrackingService<AdjustTrackingService, AdjustEventBuilder, IAdjustTrackingEventBuilder>, IAdjustTracking;
