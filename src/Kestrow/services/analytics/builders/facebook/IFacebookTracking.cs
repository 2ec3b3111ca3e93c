
namespace Vexmoor.Ostrane.Tracking.Facebook;

public interface IFacebookTracking : ITrackingEventProvider<IFacebookTrackingEventBuilder>;
