
namespace Vexmoor.Ostrane.Tracking.Adjust;

public interface IAdjustTracking : ITrackingEventProvider<IAdjustTrackingEventBuilder>;
