namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The kind of a tutorial step, stored as its number. <see cref="ExplainGarge"/> is spelled as stored.</summary>
public enum TutorialType
{
    SetNextCarType = 0,
    PlaceCar = 1,
    WaitForInputEnabled = 2,
    ExplainGoal = 3,
    ExplainBooster = 4,
    SelectBooster = 5,
    GiveInfiniteBoosters = 6,
    ExplainGarge = 7,
    WaitForUi = 8,
    ShowDialog = 9,
}
