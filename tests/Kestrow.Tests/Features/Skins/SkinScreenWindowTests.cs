using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Monetization.Ads.Debug;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Views;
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
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
