using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Features.Skins;

/// <summary>
/// The skin screen in the window, on a narrow and a wide window: the gumball machine's spin buttons stand clear of
/// the machine with the coin balance shown, and the cars' page after it. Set KESTROW_TEST_SHOTS to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "2")]
public sealed class SkinScreenWindowTests
{
    [WindowTheory]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_gumball_page_shows_the_balance_and_spin_buttons_clear_of_the_machine(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-skin-shots-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var game = GameHarness.Start(ads: DebugAdMode.Ok, inWindow: true, size: (width, height));
            game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the first level started");
            // A car won in the chest game and the trail of the Instagram follow, each owned.
            game.Game.GetEntityWithSkinId("BuggyCar")!.isSkinUnlocked = true;
            game.Game.GetEntityWithSkinId("SparkleTrail")!.isSkinUnlocked = true;
            game.RunFrames(2);
            var screen = game.Game.CreateGamePopup(SkinScreenView.SkinScreenRef, true);
            game.RunFrames(60);
            var view = (SkinScreenView)screen.view.Value;
            var machine = view.GumballMachine!;
            UiModule.For(game.App.Host).UpdateLayout();
            var stand = machine.GumballMachine!.SceneObject.Transform.Find("Stand")!.SceneObject.RectTransform().ScreenRect;
            foreach (var button in new[] { machine.FreeSpinButton, machine.SpendMoneyToSpinButton, machine.NotEnoughMoneyButton, machine.RvToSpin, machine.RvToGetMoneyButton, machine.RvCooldownButton })
            {
                var rect = button!.SceneObject.RectTransform().ScreenRect;
                Assert.True(rect.YMax <= stand.Y + 0.5f, $"{button.SceneObject.Name} at {rect} covers the machine's stand {stand}");
            }
            Assert.Equal(1, view.MoneyPool!.Alpha);
            WindowShots.Shot(game.App, folder, $"skin-gumball-{width}x{height}");
            view.SetPage(1, initial: true);
            game.RunFrames(30);
            WindowShots.Shot(game.App, folder, $"skin-cars-{width}x{height}");
            Assert.Contains("BuggyCar", view.SkinsOnPage(1));
            Assert.DoesNotContain("SparkleTrail", view.SkinsOnPage(1));
            AssertHeadingsBelowTabs(game, view);
            view.SetPage(2, initial: true);
            game.RunFrames(30);
            WindowShots.Shot(game.App, folder, $"skin-trails-{width}x{height}");
            Assert.Contains("SparkleTrail", view.SkinsOnPage(2));
            AssertHeadingsBelowTabs(game, view);
            // The lots' page has the longest heading ("Get from puzzle collections").
            view.SetPage(3, initial: true);
            game.RunFrames(30);
            WindowShots.Shot(game.App, folder, $"skin-lots-{width}x{height}");
            AssertHeadingsBelowTabs(game, view);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Each group heading shown lies wholly below the tab row, with room between them.</summary>
    private static void AssertHeadingsBelowTabs(GameHarness game, SkinScreenView view)
    {
        UiModule.For(game.App.Host).UpdateLayout();
        var tabs = view.TabContainer!.ScreenRect;
        var pages = view.PageContainer!.ScreenRect;
        // Screen rectangles grow upwards: below the tabs is under their lower edge.
        Assert.True(pages.YMax <= tabs.Y - 4, $"the pages {pages} start under the tabs {tabs}");
        foreach (var heading in view.PageContainer.SceneObject.GetComponentsInChildren<UiLabel>(includeInactive: false).Where(l => l.SceneObject.Name == "Heading"))
        {
            var rect = heading.SceneObject.RectTransform().ScreenRect;
            if (rect.YMax < pages.Y || rect.Y > pages.YMax) continue;
            Assert.True(rect.YMax <= tabs.Y - 4, $"the heading \"{heading.Text}\" at {rect} meets the tabs {tabs}");
            // A heading ends short of its page's scroll bar, which runs along the list's edge.
            foreach (var bar in heading.SceneObject.GetComponentInParent<ScrollRect>()!.SceneObject.GetComponentsInChildren<UiScrollBar>(includeInactive: false))
                Assert.True(rect.Intersect(bar.SceneObject.RectTransform().ScreenRect) is not { Width: > 0, Height: > 0 },
                    $"the heading \"{heading.Text}\" at {rect} runs under the scroll bar at {bar.SceneObject.RectTransform().ScreenRect}");
        }
    }
}
