using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;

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
            using var display = VirtualDisplay.Open();
            using var app = WindowShots.StartAtLevel(10);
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
