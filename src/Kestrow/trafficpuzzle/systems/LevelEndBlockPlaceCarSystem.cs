using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Placing is closed while the level is complete or failed; a new level clears both flags before it starts.</summary>
public sealed class LevelEndBlockPlaceCarSystem(Contexts contexts) : IExecuteSystem
{
    private readonly PhaseSet _placeCar = PhaseSet.PlaceCar(contexts.trafficPuzzleMeta);

    public void Execute()
    {
        var game = contexts.game;
        if (game.isLevelComplete || game.isLevelFailed) _placeCar.Add(this);
        else _placeCar.Remove(this);
    }
}
