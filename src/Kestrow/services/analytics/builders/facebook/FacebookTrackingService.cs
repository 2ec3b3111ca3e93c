namespace Vexmoor.Ostrane.Tracking.Facebook;

public sealed class FacebookTrackingService : EventTrackingService<FacebookTrackingService, FaceBookEventBuilder, IFacebookTrackingEventBuilder>, IFacebookTracking;
