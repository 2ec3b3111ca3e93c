using System.Globalization;
using Kestrow;
using Kestrow.Services.Texts;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>"You have 12 moves": the cars the current level lets the player place.</summary>
public sealed class MovesLimitDialogTutorialText : DialogTutorialViewText
{
    public override string GetText(Contexts contexts)
    {
        var meta = contexts.trafficPuzzleMeta;
        var moves = meta.hasTrafficPuzzleLevel ? meta.trafficPuzzleLevel.Data.CarsToPlace : 0;
        return contexts.app.Texts().TrafficPuzzleTutorialMovesExplanationText(moves.ToString(CultureInfo.InvariantCulture));
    }
}
