/*
 * Turns the configured packs into entities once at start; without a configuration or pack list it
 * creates none. Other systems find the puzzles through the components added here, so it has to run
 * before those that load progress.
 */
using Varnix;

namespace Kestrow.Features.Skins.Puzzle.Systems;

/// <summary>Creates the pack entities and, after each, its puzzle entities, in configuration order.</summary>
public sealed class InitializePuzzlesSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (!contexts.config.hasKestrowConfig || contexts.config.kestrow.PuzzlePacks is not { } packs) return;
        for (var i = 0; i < packs.Count; i++)
        {
            var pack = contexts.game.CreateEntity();
            pack.AddPuzzlePack(i);
            pack.AddPuzzlePackData(packs[i]);
            for (var j = 0; j < packs[i].Puzzles.Length; j++)
            {
                var puzzle = contexts.game.CreateEntity();
                // The positions also form the preference keys of the saved progress, so reordering
                // packs or puzzles in the configuration attaches old progress to different
                // puzzles.
                puzzle.AddPuzzleIndex(i, j);
                puzzle.AddPuzzleData(packs[i].Puzzles[j]);
            }
        }
    }
}
