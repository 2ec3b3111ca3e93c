namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>What a level asks the player to collect, stored as its number.</summary>
public enum GoalType
{
    Ambulance = 0,
    Helipads = 1,
    FreeCars = 2,
}
