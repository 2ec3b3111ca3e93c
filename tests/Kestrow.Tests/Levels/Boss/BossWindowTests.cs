using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Platform.Preferences;

namespace Kestrow.Tests.Levels.Boss;

[Collection(WindowCollection.Name)]
public class BossWindowTests
{
    [WindowFact]
    public void A_boss_level_is_drawn_under_its_own_HUD_and_a_booster_flies_onto_its_counter()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-boss-shots-");
        try
        {
            var preferences = new InMemoryPreferences();
            preferences.SetInt("Kestrow.CompletedLevels", 19);
            preferences.SetInt("Kestrow.HighestLevel", 19);
            using var display = VirtualDisplay.Open();
            using var app = AppHarness.Create(new AppHarnessOptions { Seed = 7, Preferences = preferences, InWindow = true, ScreenWidth = 540, ScreenHeight = 960 });
            app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && app.Contexts.game.hasCurrentLevel,
                1200, "the first level shown");
            app.RunFrames(150);
            WindowShots.Shot(app, folder, "boss-offer");
            foreach (var offer in app.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities()) offer.isDestroyed = true;

            LevelService.StartBossLevel();
            app.RunUntil(() => BossLevel.IsRunning(app.Contexts.game), 120, "the boss level");
            app.RunFrames(120);
            BoostersConsumeSystem.RequestFlight(app.Contexts, BoosterPopupExtensions.ExtraTime);
            app.RunFrames(30);
            var hud = app.Find<BossGameUiView>()!;
            Assert.True(hud.SceneObject.ActiveSelf);
            Assert.NotNull(app.Find<BoosterFlyEffectView>());
            WindowShots.Shot(app, folder, "boss-hud");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
