namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The dialog that a <see cref="TutorialType.ShowDialog"/> step shows.</summary>
public class DialogTutorialView
{
}
