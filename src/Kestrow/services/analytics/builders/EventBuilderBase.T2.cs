using System.Text;
using Platform.Core;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Tracking;

/// <summary>
/// A pooled analytics event for one SDK, chained through <typeparamref name="TFace"/>, its SDK's builder interface. <see cref="Send"/> hands it to every blocker of its class; once the last
/// one released it, it validates itself, calls its SDK, logs, runs its callbacks and goes back to the pool. A
/// builder must not be used after <see cref="Send"/>: it may already be back in the pool.
/// </summary>
public abstract partial class EventBuilderBase<T, TFace> : IBlockableEvent, ITrackingEventBuilder<TFace>
    where T : EventBuilderBase<T, TFace>, TFace, new()
{
    public const int PoolCapacity = 10;
    public const int MaxPooled = 10000;

    // Each app's scope has its own pool and blockers: two apps in one process never share a builder.
    [ProcessStatic(Factory = nameof(InitialPool))] private static partial Stack<T> EventBuilderPool { get; }

    private static Stack<T> InitialPool() => new Stack<T>(PoolCapacity);

    [ProcessStatic(Factory = nameof(NoEventBlockers))] private static partial IReadOnlyList<ITrackingEventBlocker> _eventBlockers { get; set; }

    private static IReadOnlyList<ITrackingEventBlocker> NoEventBlockers() => [];

    [ProcessStatic] public static partial Action<T>? OnAnyTrackingEventCreated { get; set; }

    [ProcessStatic] public static partial Action<T>? BeforeAnyTrackingEventSent { get; set; }

    [ProcessStatic] public static partial Action<T>? AfterAnyTrackingEventSent { get; set; }

    /// <summary>The event's parameters, as the SDK receives them.</summary>
    protected readonly Dictionary<string, string> EventParameters = new();

    protected Action<TFace>? OnSend;
    protected Action<TFace>? OnComplete;
    private bool _isInPool;

    protected static readonly Logger Logger = Log.For(typeof(T).FullName ?? typeof(T).Name);

    static EventBuilderBase() => ProcessState.Register(typeof(EventBuilderBase<T, TFace>), StaticReloadBase);

    public static IReadOnlyList<ITrackingEventBlocker> EventBlockers => _eventBlockers;

    /// <summary>Builders waiting in the pool (for tests of the pool's reuse).</summary>
    public static int PooledCount => EventBuilderPool.Count;

    public string? EventName { get; protected set; }

    public int UnblockedEventBlockers { get; private set; }

    public string? LogMessage { get; protected set; }

    public bool IsVerboseLoggingEnabled { get; protected set; }

    public bool IsBuilderValidationSuppressed { get; private set; }

    public bool IsSendWarningSuppressed { get; private set; }

    /// <summary>Cancels the send watchdog while one is running.</summary>
    protected CancellationTokenSource? SendWarningCancellationSource;

    protected T ThisBuilder => (T)this;

    public static void InitializeBase(IReadOnlyList<ITrackingEventBlocker> eventBlockers)
    {
        _eventBlockers = eventBlockers.ToArray();
        EventBuilderPool.Clear();
    }

    public static void StaticReloadBase()
    {
        _eventBlockers = [];
        EventBuilderPool.Clear();
        OnAnyTrackingEventCreated = BeforeAnyTrackingEventSent = AfterAnyTrackingEventSent = null;
    }

    /// <summary>A builder from the pool, initialised; it keeps the event name it had when it was last returned.</summary>
    internal static T Take()
    {
        var builder = EventBuilderPool.Count > 0 ? EventBuilderPool.Pop() : new T();
        builder._isInPool = false;
        OnGetBuilder(builder);
        return builder;
    }

    protected static void OnGetBuilder(T builder)
    {
        builder.InitializeBuilder();
        OnAnyTrackingEventCreated?.Invoke(builder);
    }

    public void Send()
    {
        SendWarningCancellationSource?.Cancel();
        SendWarningCancellationSource = null;
        if (_eventBlockers.Count == 0)
        {
            // No blocker would ever release it: say so instead of holding the builder for ever.
            Logger.Error("Event " + EventName + " was sent before its tracking service was initialised; it is dropped.");
            Return();
            return;
        }
        foreach (var blocker in _eventBlockers) blocker.TrySendBlockableEvent(this);
    }

    public virtual void OnEventUnblocked()
    {
        UnblockedEventBlockers++;
        if (UnblockedEventBlockers == _eventBlockers.Count) SendTrackingEvent();
    }

    /// <summary>Refused by a blocker: nothing is sent, the builder goes back to the pool once.</summary>
    public virtual void OnEventDropped()
    {
        if (!_isInPool) Return();
    }

    public void SendTrackingEvent()
    {
        BeforeAnyTrackingEventSent?.Invoke(ThisBuilder);
        OnSend?.Invoke(ThisBuilder);
        if (IsBuilderValidationSuppressed || ValidateBuilder())
        {
            TriggerTrackingSDK();
            var text = IsVerboseLoggingEnabled ? ToString() : LogMessage;
            if (!string.IsNullOrEmpty(text)) Logger.Debug(text);
            OnComplete?.Invoke(ThisBuilder);
            AfterAnyTrackingEventSent?.Invoke(ThisBuilder);
        }
        Return();
    }

    public virtual TFace AddParameter(string key, string value)
    {
        EventParameters[key] = value;
        return ThisBuilder;
    }

    public virtual TFace RemoveParameter(string key)
    {
        EventParameters.Remove(key);
        return ThisBuilder;
    }

    public TFace SetEventName(string eventName)
    {
        EventName = eventName;
        return ThisBuilder;
    }

    public TFace SetLogMessage(string message)
    {
        LogMessage = message;
        return ThisBuilder;
    }

    public TFace EnableVerboseLogging(bool enabled)
    {
        IsVerboseLoggingEnabled = enabled;
        return ThisBuilder;
    }

    public TFace AddOnSend(Action<TFace> onSend)
    {
        OnSend += onSend;
        return ThisBuilder;
    }

    public TFace AddOnComplete(Action<TFace> onComplete)
    {
        OnComplete += onComplete;
        return ThisBuilder;
    }

    public TFace SuppressBuilderValidation(bool willSuppress)
    {
        IsBuilderValidationSuppressed = willSuppress;
        return ThisBuilder;
    }

    public TFace SuppressSendWarning(bool willSuppress)
    {
        IsSendWarningSuppressed = willSuppress;
        return ThisBuilder;
    }

    /// <summary>
    /// Reports a builder that was taken but not sent within <see cref="SendWarningDelayMilliseconds"/>, unless the warning
    /// is suppressed; <see cref="Send"/> cancels it. No builder of the game starts it.
    /// </summary>
    protected async Task WarnUnlessSentAsync()
    {
        SendWarningCancellationSource?.Cancel();
        var cancellation = SendWarningCancellationSource = new CancellationTokenSource();
        try
        {
            await Task.Delay(SendWarningDelayMilliseconds, cancellation.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (IsSendWarningSuppressed) return;
        Logger.Error("Event " + EventName + " was created but was not sent within " + SendWarningDelayMilliseconds
            + " Milliseconds. You may have forgotten to call builder.Send().\nIf this is intended behaviour then try setting builder.SuppressSendWarning(true)");
    }

    public const int SendWarningDelayMilliseconds = 5000;

    protected virtual void InitializeBuilder()
    {
    }

    protected abstract bool ValidateBuilder();

    protected abstract void TriggerTrackingSDK();

    /// <summary>Clears what belongs to one event; the name and the two suppress flags stay.</summary>
    protected virtual void ResetBuilder()
    {
        UnblockedEventBlockers = 0;
        EventParameters.Clear();
        OnSend = null;
        OnComplete = null;
        LogMessage = null;
        IsVerboseLoggingEnabled = false;
    }

    /// <summary>The shared checks: false (with the error) when the event has no name.</summary>
    protected bool ValidateEventName()
    {
        if (!string.IsNullOrEmpty(EventName)) return true;
        Logger.Error("Event Builder Validation Failed. Reason: EventName was not set.");
        return false;
    }

    protected static void WarnNoParameters() =>
        Logger.Warn("Event Builder Validation Warning. This event has no parameters, this may not be intended behaviour.");

    /// <summary>"EventName: …" and, when set, "LogMessage: …", the start of every verbose log text.</summary>
    protected StringBuilder DescribeHead()
    {
        var text = new StringBuilder("EventName: ").Append(EventName);
        if (!string.IsNullOrEmpty(LogMessage)) text.AppendLine().Append("LogMessage: ").Append(LogMessage);
        return text;
    }

    protected static void DescribeParameters(StringBuilder text, string heading, IReadOnlyDictionary<string, string> parameters)
    {
        if (parameters.Count == 0) return;
        text.AppendLine().Append(heading);
        foreach (var (key, value) in parameters) text.AppendLine().Append(key).Append(": ").Append(value);
    }

    private void Return()
    {
        if (_isInPool)
        {
            Logger.Error("Event builder " + EventName + " was returned to its pool twice.");
            return;
        }
        ResetBuilder();
        _isInPool = true;
        if (EventBuilderPool.Count < MaxPooled) EventBuilderPool.Push(ThisBuilder);
    }
}
