/*
 * Runs the boss offer and the boss HUD in a real window at level 20, saving a screenshot of each
 * and checking that a requested booster flight is on screen.
 */
using Kestrow.Levels.Boosters;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Views.Ui;

namespace Kestrow.Tests.Levels.Boss;

[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "5")]
public class BossWindowTests
{
    [WindowFact]
    public void A_boss_level_is_drawn_under_its_own_HUD_and_a_booster_flies_onto_its_counter()
    {
        WindowShots.AtLevel(20, (app, folder) =>
        {
            app.RunFrames(150);
            WindowShots.Shot(app, folder, "boss-offer");
            WindowShots.CloseModals(app);

            // Starts the boss directly once the offer is closed, so no video is involved.
            LevelService.StartBossLevel();
            app.RunUntil(() => BossLevel.IsRunning(app.Contexts.game), 120, "the boss level");
            app.RunFrames(120);
            BoostersConsumeSystem.RequestFlight(app.Contexts, BoosterPopupExtensions.ExtraTime);
            // Short enough that the booster is still in flight when its view is looked up and the
            // shot is taken.
            app.RunFrames(30);
            var hud = app.Find<BossGameUiView>()!;
            Assert.True(hud.SceneObject.ActiveSelf);
            Assert.NotNull(app.Find<BoosterFlyEffectView>());
            WindowShots.Shot(app, folder, "boss-hud");
        });
    }
}
