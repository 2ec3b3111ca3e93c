namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>Where a tutorial step's hint text stands on the screen.</summary>
public enum TutorialTextPosition
{
    Top = 0,
    Center = 1,
    Bottom = 2,
}
