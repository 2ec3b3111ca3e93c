using Platform.Logging;

namespace Platform.Core;

/// <summary>
/// Per-frame hooks of engine modules (UI event system, layout, …), run at their <see cref="FrameStage"/> in
/// ascending declared order. Two hooks may not share a stage and an order, so the order never depends on who
/// registered first. A throwing hook is logged; the frame goes on.
/// </summary>
public sealed class FrameHooks
{
    private readonly Dictionary<FrameStage, Hook[]> _stages = new();

    /// <summary>Registers <paramref name="hook"/>; dispose the result to remove it.</summary>
    public IDisposable Register(FrameStage stage, int order, string name, Action<FrameTime> hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        var hooks = _stages.GetValueOrDefault(stage, Array.Empty<Hook>());
        foreach (var existing in hooks)
        {
            if (existing.Order == order)
                throw new InvalidOperationException($"Frame hook '{name}' cannot take order {order} of stage {stage}: '{existing.Name}' has it.");
        }
        var added = new Hook(order, name, hook);
        // Copy on write: a hook may register or remove hooks while its stage runs.
        _stages[stage] = hooks.Append(added).OrderBy(h => h.Order).ToArray();
        return new Registration(this, stage, added);
    }

    /// <summary>Names of the hooks of a stage in run order.</summary>
    public IReadOnlyList<string> NamesOf(FrameStage stage) =>
        _stages.GetValueOrDefault(stage, Array.Empty<Hook>()).Select(h => h.Name).ToArray();

    internal void Run(FrameStage stage, FrameTime time)
    {
        if (!_stages.TryGetValue(stage, out var hooks)) return;
        foreach (var hook in hooks)
        {
            try
            {
                hook.Action(time);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Unhandled exception in frame hook '{hook.Name}'");
            }
        }
    }

    private void Remove(FrameStage stage, Hook hook)
    {
        if (_stages.TryGetValue(stage, out var hooks)) _stages[stage] = hooks.Where(h => h != hook).ToArray();
    }

    private sealed record Hook(int Order, string Name, Action<FrameTime> Action);

    private sealed class Registration(FrameHooks owner, FrameStage stage, Hook hook) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            owner.Remove(stage, hook);
        }
    }
}
