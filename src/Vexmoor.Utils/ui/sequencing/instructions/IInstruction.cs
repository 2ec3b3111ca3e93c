namespace Vexmoor.Utils.Sequencing.Instructions;

/// <summary>One step a sequencer runs.</summary>
public interface IInstruction
{
    Task Execute(CancellationToken cancellationToken);
}
