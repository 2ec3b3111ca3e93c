#nullable disable
using Kestrow;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace TrafficPuzzle;

/// <summary>Tutorial script of the running level; set when a level with a tutorial starts.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class TutorialLevelComponent : IComponent
{
    public TutorialLevelData Value;
}

/// <summary>The current tutorial step: its index in the script and a copy of its data.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class TutorialStepComponent : IComponent
{
    public int Step;
    public TutorialStepData Data;
}

/// <summary>The current tutorial step is done; set on the step's holder.</summary>
[TrafficPuzzleMeta]
public sealed class TutorialStepCompleteComponent : IComponent
{
}
