#nullable disable
using Kestrow;
using Varnix;
using Varnix.CodeGeneration;

namespace TrafficPuzzle;

/// <summary>
/// Traffic-puzzle levels completed, which is also the number of the level to play next; stored by the mode
/// under "TrafficPuzzle.CompletedLevels".
/// </summary>
[GameState, Unique, Persisted(PersistedIn.Preferences, "TrafficPuzzle.CompletedLevels", SystemName = "CompletedLevels", Namespace = "Vexmoor.Ostrane.TrafficPuzzle", Min = 0, Max = int.MaxValue)]
public sealed class CompletedLevels : IComponent
{
    public int Value;
}
