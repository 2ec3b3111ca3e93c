/*
 * Builds the budget table that SetMovesSystem reads at each level start, from the shipped or the
 * remote counts.
 */
using Kestrow;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Varnix;

namespace MovesOnMainTrack.Systems;

/// <summary>Sets the move budget table once at start and places the HUD counter.</summary>
public sealed class InitializeSystem(Contexts contexts) : IInitializeSystem
{
    public const string GameUiView = "Kestrow MovesOnMainTrackGameUiView";

    public void Initialize()
    {
        // Without a configuration no table is set, and SetMovesSystem then works with an empty
        // one, which budgets no main-track level.
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        var shipped = config.MainMovesMoveCountsLocal ?? [];
        var table = config.MainMovesUseRemoteMoveCounts ? MoveCountTable.Parse(config.MainMovesMoveCounts, shipped) : shipped.ToArray();
        contexts.game.ReplaceMovesOnMainTrackLevelData(table);
        if (ViewTemplates.IsShipped(GameUiView)) contexts.game.CreateGameCanvasView(GameUiView, false);
    }
}
