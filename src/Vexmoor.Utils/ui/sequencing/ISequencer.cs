/*
 * Describes a player of queued instructions, actions and task functions that can be killed or
 * awaited.
 */
using Vexmoor.Utils.Sequencing.Instructions;

namespace Vexmoor.Utils.Sequencing;

public interface ISequencer
{
    bool IsRunning { get; }
    bool Enabled { get; set; }
    void Play(IInstruction instruction);
    void Play(Action action);
    void Play(Func<CancellationToken, Task> function);
    void Kill();
    Task WaitCompletition();
}
