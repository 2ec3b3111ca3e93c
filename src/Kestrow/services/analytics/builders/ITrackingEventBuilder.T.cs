
namespace Vexmoor.Ostrane.Tracking;

/// <summary>The chained calls of an SDK's event builder; T is that SDK's builder interface.</summary>
public interface ITrackingEventBuilder<T>
{
    T AddParameter(string key, string value);

    T RemoveParameter(string key);

    T SetEventName(string eventName);

    T SetLogMessage(string message);

    T EnableVerboseLogging(bool enabled);

    T AddOnSend(Action<T> onSend);

    T AddOnComplete(Action<T> onComplete);

    T SuppressBuilderValidation(bool willSuppress);

    T SuppressSendWarning(bool willSuppress);

    void Send();
}
