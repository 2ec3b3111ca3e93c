
namespace Vexmoor.Ostrane.Tracking.Facebook;

public interface IFacebookTrackingEventBuilder : ITrackingEventBuilder<IFacebookTrackingEventBuilder>
{
    IFacebookTrackingEventBuilder SetValue(float value);
}
