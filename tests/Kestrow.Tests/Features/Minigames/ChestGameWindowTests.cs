using Kestrow.Features.MiniGames.ChestGame.Views;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Layout;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>
/// The chest game in the window at the four sizes, its chests shut and then three of them opened: the composed
/// check finds no chest or reward icon on a white placeholder, nor any other slip of the popup. Set KESTROW_TEST_SHOTS
/// to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "4")]
public sealed class ChestGameWindowTests
{
    [WindowTheory]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_chests_read_as_chests_shut_and_opened(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-chest-game-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var game = GameHarness.Start(inWindow: true, size: (width, height));
            var contexts = game.Contexts;
            game.RunUntil(() => contexts.game.hasCurrentLevel && contexts.game.hasChestGameCollectedKeys && game.LevelInPlay(), 1200, "the first level started");
            contexts.game.ReplaceChestGameCollectedKeys(3);
            contexts.game.CreateGamePopup(ChestGamePopupView.TemplateName, true);
            ChestGamePopupView? popup = null;
            game.RunUntil(() => (popup = game.Popup<ChestGamePopupView>()) is not null, 600, "the chest popup");
            game.RunFrames(60);
            WindowShots.Shot(game.App, folder, $"chest-game-shut-{width}x{height}");
            AssertReadsCleanly(game, "shut");

            var chests = popup!._chests.Where(c => c.SceneObject.ActiveSelf).ToArray();
            popup.OnChestClicked(chests[popup.BestChestIndex]);
            foreach (var chest in chests.Where((_, i) => i != popup.BestChestIndex).Take(2)) popup.OnChestClicked(chest);
            game.RunFrames(150);
            WindowShots.Shot(game.App, folder, $"chest-game-opened-{width}x{height}");
            AssertReadsCleanly(game, "opened");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void AssertReadsCleanly(GameHarness game, string state)
    {
        // Opened here over the level, the popup lies under the menu bar, which the level complete hides in play: the popup's own slips only.
        var slips = ScreenCheck.Run(game.App.Host, TemplateLayoutTests.Fonts)
            .Where(s => s.Path.Contains(ChestGamePopupView.TemplateName, StringComparison.Ordinal) && s.Kind is not (SlipKind.Covered or SlipKind.PopupUnderOther)).ToList();
        Assert.True(slips.Count == 0, $"{state}:\n" + string.Join("\n", slips));
    }
}
