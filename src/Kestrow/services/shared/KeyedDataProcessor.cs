using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Services.Shared;

/// <summary>
/// What push-message and dynamic-link processors share: the keys a processor needs, the copy of their values it
/// works on, and the rule that a source is taken only when every required key is present. A processor class is
/// created for one source and thrown away after it ran.
/// </summary>
public abstract class KeyedDataProcessor
{
    /// <summary>The keys that must all be present; an empty list accepts every source.</summary>
    public abstract string[] RequiredKeys { get; }

    /// <summary>The required keys' values, copied from the source before <see cref="Execute"/> runs.</summary>
    public Dictionary<string, string> Data { get; } = new();

    public abstract void Execute(Contexts contexts);

    /// <summary>Takes the source when it is there and holds every required key: consumes it, then runs <see cref="Execute"/>.</summary>
    public void Process(Contexts contexts)
    {
        if (Source(contexts.app) is not { } source || !TryTake(source)) return;
        Consume(contexts.app);
        Execute(contexts);
    }

    /// <summary>The keys and values of the received source, or null when none is there.</summary>
    protected abstract IReadOnlyDictionary<string, string>? Source(AppContext app);

    /// <summary>Removes the taken source, so no later processor runs on it.</summary>
    protected abstract void Consume(AppContext app);

    /// <summary>Copies the required values from <paramref name="source"/>; false (and nothing copied) when one is missing.</summary>
    private bool TryTake(IReadOnlyDictionary<string, string> source)
    {
        foreach (var key in RequiredKeys)
        {
            if (!source.ContainsKey(key)) return false;
        }
        foreach (var key in RequiredKeys) Data[key] = source[key];
        return true;
    }
}

/// <summary>Runs a new <typeparamref name="T"/> on every received source of <paramref name="value"/>.</summary>
public abstract class KeyedDataProcessorSystem<T>(Contexts contexts, IMatcher<AppEntity> value) : ReceivedAppValueSystem(contexts, value)
    where T : KeyedDataProcessor, new()
{
    protected override void Received() => new T().Process(Contexts);
}

/// <summary>
/// A system that runs each time a unique App value from outside (a received link or message) is set or replaced,
/// while the value is still there: the trackers and processor systems of links and push messages.
/// </summary>
public abstract class ReceivedAppValueSystem : ReactiveSystem<AppEntity>
{
    private readonly IMatcher<AppEntity> _value;

    protected ReceivedAppValueSystem(Contexts contexts, IMatcher<AppEntity> value) : base(contexts.app.CreateCollector(value.Added()))
    {
        Contexts = contexts;
        _value = value;
    }

    protected Contexts Contexts { get; }

    // Not called: the collector is handed to the base constructor, which runs before this class's fields are set.
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(_value.Added());

    protected override void Execute(List<AppEntity> entities) => Received();

    protected abstract void Received();
}

/// <summary>The analytics event of an opened link or push message, carrying the id that came with it.</summary>
public static class ReceivedOpenTracking
{
    /// <summary>Longest id tracked, Firebase's own limit for a parameter value; a link or message may carry any length.</summary>
    public const int MaxTrackedIdLength = 100;

    /// <summary>
    /// Logs <paramref name="id"/> under <paramref name="what"/> and sends <paramref name="eventName"/> with it as
    /// <paramref name="idParameter"/>. The id comes from outside: the log escapes and cuts its lines itself, the event
    /// carries at most the limit.
    /// </summary>
    public static void TrackOpen(this ITracking tracking, string what, string eventName, string idParameter, string id)
    {
        var tracked = id.Length > MaxTrackedIdLength ? id[..MaxTrackedIdLength] : id;
        tracking.Track(
            t => t.Logger.Debug(what + ": " + id),
            t => t.LogFirebaseEvent(1, eventName, idParameter, tracked));
    }
}
