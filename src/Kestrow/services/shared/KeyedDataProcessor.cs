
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
