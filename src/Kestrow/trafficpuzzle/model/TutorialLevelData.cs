
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The tutorial script of one level, by its zero-based level number.</summary>
public sealed record TutorialLevelData(int Level, TutorialStepData[] Steps);
