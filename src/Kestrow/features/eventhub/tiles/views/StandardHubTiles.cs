using Kestrow.Features.EventHub.Views;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Varnix.CodeGeneration;

namespace Kestrow.Features.EventHub.Tiles.Views;

/// <summary>The hub's tiles of the puzzle collection and the rescue levels.</summary>
public static class StandardHubTiles
{
    /// <summary>Puzzles: while the collection is on; locked below its first level; opens the collection.</summary>
    public static readonly EventHubTile Puzzles = new()
    {
        Name = "Puzzles",
        TitleKey = Localization.KeyEventScreenPuzzles,
        Icon = GameIcons.Star,
        Color = UiPalette.Gold,
        IsVisible = c => c.config.hasKestrowConfig && c.config.kestrow.PuzzleFeatureEnabled && ViewTemplates.IsShipped(PuzzleScreenView.TemplateName),
        IsOverlay = c => Completed(c) < c.config.kestrow.PieceCollectStart,
        UnlockLevel = c => c.config.kestrow.PieceCollectStart + 1,
        Open = c => c.game.CreateGameScreen(PuzzleScreenView.TemplateName, true),
        CreateElement = row => row.AddComponent<PuzzlesElement>(),
    };

    /// <summary>
    /// Rescue levels: while the mode is on; locked below the main level at which the first rescue level is offered
    /// (the tile names that level, so it opens where the offer comes); starts the next rescue level.
    /// </summary>
    public static readonly EventHubTile UnblockCar = new()
    {
        Name = "UnblockCar",
        TitleKey = Localization.KeyEventScreenUnblockCar,
        Icon = GameIcons.Car,
        Color = UiPalette.Coral,
        IsVisible = c => UnblockLevel.Config(c) is { Enabled: true },
        IsOverlay = c => !UnblockLevel.IsReached(c, Completed(c)),
        UnlockLevel = UnblockLevel.FirstLevel,
        IsNotification = c => c.game.hasUnblockLevelsAvailable && c.game.unblockLevelsAvailable.Value > 0,
        Open = OpenUnblockLevel,
        CreateElement = row => row.AddComponent<UnblockCarElement>(),
    };

    /// <summary>The screens close and, a moment later in real time, the next rescue level starts.</summary>
    public const float UnblockStartDelay = UnblockSeparateTrack.FadeSeconds;

    private static void OpenUnblockLevel(Contexts contexts) => UnblockSeparateTrack.StartAfterCover(contexts);

    private static int Completed(Contexts contexts) => contexts.game.CompletedLevelsOrDefault(0);

    /// <summary>The puzzle collection, then the rescue levels.</summary>
    [RegisteredIn(typeof(EventHubTiles), Order = 200)]
    public static void RegisterHubTiles(List<EventHubTile> tiles)
    {
        tiles.Add(Puzzles); tiles.Add(UnblockCar);
    }
}
