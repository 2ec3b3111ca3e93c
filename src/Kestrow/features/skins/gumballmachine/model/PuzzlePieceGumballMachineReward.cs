/*
 * Offers and gives a puzzle piece without holding any state beyond its weight. CanBeUsed and
 * Collect each ask PuzzleService.Next anew, so Collect does nothing when no piece is left by then.
 */
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Views;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>A piece of a picture puzzle, chosen by the puzzle service; its popup shows and adds the piece.</summary>
public sealed class PuzzlePieceGumballMachineReward(float weight) : IGumballMachineReward
{
    public const string UnlockMethod = "minigame_gumball";

    public float Weight { get; } = weight;

    public bool CanBeUsed(Contexts contexts)
    {
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.PuzzleFeatureEnabled) return false;
        // The level is compared one-based: with PieceCollectStart 10, a CurrentLevel of 8 counts
        // as 9 and is refused, while 9 counts as 10 and passes.
        if (LevelService.CurrentLevel + 1 < contexts.config.kestrow.PieceCollectStart) return false;
        return PuzzleService.Next(contexts) is not null;
    }

    public void Collect(Contexts contexts)
    {
        if (PuzzleService.Next(contexts) is not { } reward) return;
        contexts.game.ReplacePuzzlePieceReward(reward.Puzzle, reward.Piece);
        contexts.game.CreateGamePopup(PuzzleUiPopupView.TemplateName, true);
        contexts.game.CreateEntity().AddPuzzlePieceUnlockTracking(UnlockMethod);
    }
}
