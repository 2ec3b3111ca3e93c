/*
 * Drives the windowed game to the mystery car multiplier popup and then the chest reward popup,
 * taking one shot of the first and two of the second. Each popup is requested through the game
 * context, awaited until its view is found, and given more frames before its shot.
 */
using Kestrow.Features.MiniGames.GoldenCar;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Features.Passes.ParkingPermit;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Minigames;

[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "3")]
public class MysteryCarWindowTests
{
    [WindowFact]
    public void The_mystery_car_popup_and_its_chest_are_drawn()
    {
        WindowShots.AtLevel(1, (app, folder) =>
        {
            app.RunFrames(60);
            var game = app.Contexts.game;
            WindowShots.CloseModals(app);
            // The event size and the reward, here a Moves reward, are put in the context before
            // the popup is requested, so they are there when its view is created.
            game.ReplaceGoldenCarSizeEvent(1);
            game.ReplaceGoldenCarReward(ParkingPermitRewardType.Moves, new RewardDropRatePair(3, 1));
            game.CreateGamePopup(MysteryCarMultiplierPopupView.TemplateName, false);
            app.RunUntil(() => app.Find<MysteryCarMultiplierPopupView>() is not null, 120, "the mystery car popup");
            app.RunFrames(60);
            WindowShots.Shot(app, folder, "mystery-car");

            game.CreateGamePopup(ChestRewardPopupView.TemplateName, false);
            app.RunUntil(() => app.Find<ChestRewardPopupView>() is not null, 120, "the chest reward popup");
            app.RunFrames(75);
            WindowShots.Shot(app, folder, "chest-opening");
            // The same chest popup is shot twice, 75 frames after it is found and 200 frames
            // later, so changing either count moves the moment its picture shows.
            app.RunFrames(200);
            WindowShots.Shot(app, folder, "chest-open");
        });
    }
}
