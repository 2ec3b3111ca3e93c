using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The dialog that a <see cref="TutorialType.ShowDialog"/> step shows: its texts, and whether it has a button
/// (one without ends when the next car is placed).
/// </summary>
public class DialogTutorialView
{
    public string TitleKey { get; init; } = "";

    public string TextKey { get; init; } = "";

    public bool HasButton { get; init; } = true;
}
