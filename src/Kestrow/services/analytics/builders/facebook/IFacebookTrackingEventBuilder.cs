
namespace Vexmoor.Ostrane.Tracking.Facebook;

public interface IFacebookTrackingEventBuilder : ITrackingEventBuilder<IFacebookTrackingEventBuilder>
{
    /// <summary>Sets a parameter whose value may be of any kind the SDK takes.</summary>
    IFacebookTrackingEventBuilder AddParameter(string key, object value);

    IFacebookTrackingEventBuilder SetValue(float value);
}
