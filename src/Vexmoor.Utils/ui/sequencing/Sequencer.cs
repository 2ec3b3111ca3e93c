using Platform.Logging;

namespace Vexmoor.Utils.UI.Sequencing;

/// <summary>One step a sequencer runs.</summary>
public interface IInstruction
{
    Task Execute(CancellationToken cancellationToken);
}

/// <summary>Runs an action and completes at once.</summary>
public sealed class ActionInstruction(Action action) : IInstruction
{
    private readonly Action _action = action;

    public Task Execute(CancellationToken cancellationToken)
    {
        _action();
        return Task.CompletedTask;
    }
}

/// <summary>Awaits the task of a function.</summary>
public sealed class TaskInstruction(Func<CancellationToken, Task> func) : IInstruction
{
    private readonly Func<CancellationToken, Task> _func = func;

    public Task Execute(CancellationToken cancellationToken) => _func(cancellationToken);
}

public interface ISequencer
{
    bool IsRunning { get; }
    bool Enabled { get; set; }
    void Play(IInstruction instruction);
    void Play(Action action);
    void Play(Func<CancellationToken, Task> func);
    Task WaitCompletition();
    void Kill();
}

/// <summary>
/// Runs instructions one at a time, first in first out; a run starts inside Play when none is active and
/// ends when the queue is empty. A failed instruction is logged as an unhandled error and ends the run.
/// </summary>
public sealed class Sequencer : ISequencer
{
    private readonly Queue<IInstruction> _queue = new();
    private CancellationTokenSource? _run;
    private Task _runTask = Task.CompletedTask;

    public bool IsRunning => _run is not null;

    public bool Enabled { get; set; } = true;

    public void Play(IInstruction instruction)
    {
        if (!Enabled) return;
        _queue.Enqueue(instruction);
        if (_run is null) _runTask = Run(_run = new CancellationTokenSource());
    }

    public void Play(Action action) => Play(new ActionInstruction(action));

    public void Play(Func<CancellationToken, Task> func) => Play(new TaskInstruction(func));

    public Task WaitCompletition() => IsRunning ? _runTask : Task.CompletedTask;

    public void Kill()
    {
        _queue.Clear();
        _run?.Cancel();
    }

    private async Task Run(CancellationTokenSource run)
    {
        try
        {
            while (_queue.Count > 0 && !run.IsCancellationRequested) await _queue.Dequeue().Execute(run.Token).ConfigureAwait(true);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "A sequencer instruction failed; its run stops");
            _queue.Clear();
        }
        finally
        {
            if (_run == run) _run = null;
            run.Dispose();
        }
    }
}
