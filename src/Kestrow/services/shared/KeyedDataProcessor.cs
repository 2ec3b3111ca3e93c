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

    /// <summary>Copies the required values from <paramref name="source"/>; false (and nothing copied) when one is missing.</summary>
    protected bool TryTake(IReadOnlyDictionary<string, string> source)
    {
        foreach (var key in RequiredKeys)
        {
            if (!source.ContainsKey(key)) return false;
        }
        foreach (var key in RequiredKeys) Data[key] = source[key];
        return true;
    }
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
