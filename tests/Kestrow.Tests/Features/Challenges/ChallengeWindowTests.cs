using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Platform.Preferences;

namespace Kestrow.Tests.Features.Challenges;

[Collection(WindowCollection.Name)]
public class ChallengeWindowTests
{
    [WindowFact]
    public void The_boss_fail_shop_is_drawn_in_the_revives_place()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-boss-shop-shots-");
        try
        {
            var preferences = new InMemoryPreferences();
            preferences.SetInt("Kestrow.CompletedLevels", 9);
            preferences.SetInt("Kestrow.HighestLevel", 9);
            using var display = VirtualDisplay.Open();
            using var app = AppHarness.Create(new AppHarnessOptions { Seed = 7, Preferences = preferences, InWindow = true, ScreenWidth = 540, ScreenHeight = 960 });
            app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && app.Contexts.game.hasCurrentLevel,
                1200, "the first level shown");
            app.RunFrames(60);
            foreach (var offer in app.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities()) offer.isDestroyed = true;
            LevelService.StartBossLevel();
            app.RunUntil(() => BossLevel.IsRunning(app.Contexts.game), 120, "the boss level");
            app.RunFrames(60);
            var game = app.Contexts.game;
            game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraTime)!.ReplaceSecondaryCurrencyAmount(1);
            game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraMoves)!.ReplaceSecondaryCurrencyAmount(0);
            game.ReplaceBossMovesAndTime(0, 30);
            game.isLevelFailed = true;
            app.RunUntil(() => app.Find<BossLevelFailWithChallengeConsumablesPopup>() is { ShopShown: true }, 120, "the boss fail shop");
            app.RunFrames(260);
            WindowShots.Shot(app, folder, "boss-fail-shop");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
