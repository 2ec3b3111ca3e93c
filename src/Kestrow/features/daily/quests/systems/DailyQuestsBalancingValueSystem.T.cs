using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>
/// Replaces one shipped value of the tasks' configuration by its remote form when that reads, and puts the shipped
/// value back at tear-down.
/// </summary>
public abstract class DailyQuestsBalancingValueSystem<T>(Contexts contexts, Func<ScriptableDailyQuestsConfig, T> shipped,
    Func<ScriptableDailyQuestsConfig, T?> remote, Action<ScriptableDailyQuestsConfig, T> set) : IInitializeSystem, ITearDownSystem where T : class
{
    private T? _initialValue;

    public void Initialize()
    {
        if (DailyQuestsBalancing.Scriptable(contexts) is not { } config) return;
        _initialValue = shipped(config);
        if (remote(config) is { } value) set(config, value);
    }

    public void TearDown()
    {
        if (_initialValue is not null && DailyQuestsBalancing.Scriptable(contexts) is { } config) set(config, _initialValue);
    }
}
