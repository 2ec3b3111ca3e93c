using Platform.Logging;
using Vexmoor.Utils.Sequencing.Instructions;

namespace Vexmoor.Utils.Sequencing;

/// <summary>
/// Runs instructions strictly one after the other, first in first out, with one cancellation switch for the whole
/// run. A run starts inside <see cref="Play(IInstruction)"/> when none is active, so a queue of synchronous
/// instructions is done before Play returns, and it ends when the queue is empty or after <see cref="Kill"/> once the
/// instruction in progress has finished. A failing instruction is logged and ends its run as a kill does; the run's
/// completion task still completes, so nothing waits forever.
/// </summary>
public sealed class Sequencer : ISequencer
{
    private readonly Queue<IInstruction> _instructionQueue = new();
    private TaskCompletionSource? _taskCompletitionSource;
    private CancellationTokenSource? _cancellationTokenSource;

    public bool IsRunning { get; private set; }

    public bool Enabled { get; set; } = true;

    public void Play(IInstruction instruction)
    {
        if (!Enabled) return;
        _instructionQueue.Enqueue(instruction);
        TryRunInstructions();
    }

    public void Play(Action action) => Play(new ActionInstruction(action));

    public void Play(Func<CancellationToken, Task> function) => Play(new TaskInstruction(function));

    public void Kill()
    {
        if (_cancellationTokenSource is null) return;
        _instructionQueue.Clear();
        _cancellationTokenSource.Cancel();
    }

    public Task WaitCompletition() => _taskCompletitionSource?.Task ?? Task.CompletedTask;

    private void TryRunInstructions()
    {
        if (_instructionQueue.Count == 0 || _taskCompletitionSource is not null) return;
        IsRunning = true;
        _taskCompletitionSource = new TaskCompletionSource();
        _cancellationTokenSource = new CancellationTokenSource();
        _ = Run(_cancellationTokenSource, _taskCompletitionSource);
    }

    private async Task Run(CancellationTokenSource cancellation, TaskCompletionSource completion)
    {
        try
        {
            while (_instructionQueue.Count > 0)
            {
                await _instructionQueue.Dequeue().Execute(cancellation.Token).ConfigureAwait(true);
                if (cancellation.IsCancellationRequested) break;
            }
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // The instruction ended its own way on the kill.
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "A sequencer instruction failed; the rest of its run is dropped");
            _instructionQueue.Clear();
        }
        cancellation.Dispose();
        _cancellationTokenSource = null;
        _taskCompletitionSource = null;
        // Idle before the waiters resume, so one that plays again starts a run of its own.
        IsRunning = false;
        completion.SetResult();
        TryRunInstructions();
    }
}
