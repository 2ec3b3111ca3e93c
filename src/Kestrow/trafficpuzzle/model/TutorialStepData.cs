using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// One tutorial step, copied wherever it is passed. <see cref="Value"/> is read per <see cref="Type"/>
/// (a car, goal or booster type); the positions and text belong to place-car steps, the dialog to dialog steps.
/// </summary>
public readonly record struct TutorialStepData(
    TutorialType Type,
    int Value,
    Vector2Int Position,
    Vector2Int[] HighlightPositions,
    TutorialTextPosition DisplayTextPosition,
    string DisplayTextKey,
    DialogTutorialTemplate? DialogTemplate,
    float DialogDelay);
