namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A running view animation that the rules can wait for.</summary>
public interface IAnimation
{
    Task WaitForCompletion();
}
