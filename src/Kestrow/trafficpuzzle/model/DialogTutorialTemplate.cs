using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// The dialog a <see cref="TutorialType.ShowDialog"/> step places (<c>DialogTutorialView</c>): its text (a
/// localisation key, or the level's move limit), whether it has an accept button (one without ends when the next car
/// is placed), whether it keeps its own place or stands under the board, and which rules it holds back while it shows.
/// It is the template the step's dialog is made from, fresh for each step (no pool keeps dialogs).
/// </summary>
public sealed record DialogTutorialTemplate : IViewTemplate
{
    /// <summary>The text's localisation key; unused when <see cref="MovesLimitText"/> is set.</summary>
    public string TextKey { get; init; } = "";

    /// <summary>The text names the cars the level lets the player place ("You have 12 moves").</summary>
    public bool MovesLimitText { get; init; }

    public bool HasButton { get; init; } = true;

    /// <summary>The text keeps the template's place; otherwise it stands under the board.</summary>
    public bool CustomPosition { get; init; } = true;

    public bool BlockGoalHighlight { get; init; }

    public bool BlockCarPlacing { get; init; }

    string IViewTemplate.Name => "TP-DialogTutorialView";

    IGenericView IViewTemplate.Instantiate() => DialogTutorialView.Create(null, this);
}
