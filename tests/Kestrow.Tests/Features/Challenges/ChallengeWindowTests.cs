/*
 * Starts the app at level 10, fails a boss level with a challenge consumable in stock, waits for
 * the fail popup to show its shop and takes a picture of it.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Views.Ui;

namespace Kestrow.Tests.Features.Challenges;

[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "5")]
public class ChallengeWindowTests
{
    [WindowFact]
    public void The_boss_fail_shop_is_drawn_in_the_revives_place()
    {
        WindowShots.AtLevel(10, (app, folder) =>
        {
            app.RunFrames(60);
            // Clears open modals first, so that none is in the way when the boss level starts.
            WindowShots.CloseModals(app);
            LevelService.StartBossLevel();
            app.RunUntil(() => BossLevel.IsRunning(app.Contexts.game), 120, "the boss level");
            app.RunFrames(60);
            var game = app.Contexts.game;
            game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraTime)!.ReplaceSecondaryCurrencyAmount(1);
            game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraMoves)!.ReplaceSecondaryCurrencyAmount(0);
            game.ReplaceBossMovesAndTime(0, 30);
            // Raised last, so that the stock, the 0 moves and the 30 of time left are in place
            // when the failure is handled.
            game.isLevelFailed = true;
            app.RunUntil(() => app.Find<BossLevelFailWithChallengeConsumablesPopup>() is { ShopShown: true }, 120, "the boss fail shop");
            app.RunFrames(260);
            WindowShots.Shot(app, folder, "boss-fail-shop");
        });
    }
}
