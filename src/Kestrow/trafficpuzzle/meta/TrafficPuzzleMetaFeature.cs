using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Kestrow.TrafficPuzzle.Meta;

/// <summary>The traffic-puzzle mode's configuration, completed levels and game service in the main game.</summary>
public sealed class TrafficPuzzleMetaFeature : Feature
{
    public TrafficPuzzleMetaFeature(Contexts contexts)
    {
        Add(new InitializeTrafficPuzzleGeneralConfigSystem(contexts));
        Add(new ExchangeDiamondsAndBoostersToCoinsSystem(contexts));
        // Named in full: the main game has a system of the same name in the global namespace, which would win.
        Add(new Vexmoor.Ostrane.TrafficPuzzle.CompletedLevelsUserDataSystem(contexts));
        TrafficPuzzleGameService.Instance = new TrafficPuzzleGameService(contexts, this);
    }
}
