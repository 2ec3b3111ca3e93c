using Kestrow;
using MovesOnMainTrack.Systems;
using Varnix;

namespace MovesOnMainTrack;

/// <summary>Move budgets on the main track: the table, each level's budget, the moves used, and the fail when none is left.</summary>
public sealed class MovesOnMainTrackFeature : Feature
{
    public MovesOnMainTrackFeature(Contexts contexts)
    {
        Add(new InitializeSystem(contexts));
        Add(new SetMovesSystem(contexts));
        Add(new UseMoveSystem(contexts));
        Add(new LevelFailSystem(contexts));
    }
}
