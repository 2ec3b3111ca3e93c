/*
 * Walks once through the pass's screens in a real window and takes a picture at each stop. The
 * steps build on each other: the intro leads to the main screen, whose pass is then used for the
 * booster note, the offer, the booster popup and last the lot with new tokens. After each opening
 * the test waits for the view to exist and then runs more frames, so that the picture shows it
 * settled. Texts are compared with values worked out from the pass's config, so they follow a
 * change of that config.
 */
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Services.Texts;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Preferences;
using Platform.UI;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>
/// The pass drawn in a window: its entry button on the lot, the intro popup, the main screen with claimable rewards,
/// and the premium and booster offers; their buttons lie inside the window. Set KESTROW_TEST_SHOTS to a folder to
/// keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "1")]
public class BattlePassWindowTests
{
    [WindowFact]
    public void The_pass_screens_show_in_the_window()
    {
        const int width = 540, height = 960;
        // Each run gets a folder of its own, so pictures of different runs cannot mix.
        var folder = Directory.CreateTempSubdirectory("kestrow-battlepass-window-");
        try
        {
            var preferences = new InMemoryPreferences();
            preferences.SetInt("Kestrow.CompletedLevels", 6);
            preferences.SetInt("Kestrow.HighestLevel", 6);
            // Stored level 3 leaves the rewards of the first three levels to claim, and the 25
            // tokens give the progress row a part-filled level.
            preferences.SetInt("BattlePass.SummerPass2026.Level", 3);
            preferences.SetInt("SummerPass2026_TokenAmount", 25);
            // The display is opened first and so closed last, after the app that draws on it has
            // been disposed of.
            using (VirtualDisplay.Open())
            using (var app = AppHarness.Create(new AppHarnessOptions { BattlePassIntro = true, InWindow = true, ScreenWidth = width, ScreenHeight = height, Preferences = preferences }))
            {
                // The pattern accepts a splash view that is null as well as one that is destroyed.
                // Both mean that nothing covers the intro any more.
                app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && app.Find<BattlePassIntroPopup>() is not null,
                    1200, "the intro popup");
                app.RunFrames(60);
                WindowPictures.Shot(app, folder, "battlepass-intro", width, height);

                // Calls the button's handler directly instead of tapping it, and the handler goes
                // on to the main screen.
                app.Get<BattlePassIntroPopup>().OnContinueButtonClicked(null!);
                app.RunUntil(() => app.Find<BattlePassMainScreenView>() is not null, 300, "the main screen");
                // Gives the opening and the track's eased first scroll time to run before
                // positions are measured.
                app.RunFrames(90);
                var screen = app.Get<BattlePassMainScreenView>();
                // Checks the buttons below the screen's own object, so anything else on display is
                // left out.
                WindowPictures.AssertInside<UiButtonBase>(app, screen.SceneObject, width, height);
                WindowPictures.Shot(app, folder, "battlepass-main", width, height);

                var pass = screen.Pass!;
                // A booster that starts while the screen is open shows its tag and the note on what it does.
                pass.ReplaceBattlePassTokensBooster(2);
                app.RunFrames(10);
                Assert.True(screen.ShowTokensBoosterTooltipButton!.SceneObject.ActiveInHierarchy);
                // Nothing has tapped the tooltip button yet, so the note must have opened by
                // itself when the booster started.
                Assert.True(screen.BattlePassTokensBoosterActiveTooltip!.SceneObject.ActiveInHierarchy);
                Assert.Equal("2x on all awarded tokens", screen.BattlePassTokensBoosterActiveTooltip.MultiplierText!.Text);
                WindowPictures.Shot(app, folder, "battlepass-booster-note", width, height);
                screen.BattlePassTokensBoosterActiveTooltip.Close(screen.BattlePassTokensBoosterActiveTooltip.CloseButton!);
                app.RunFrames(5);
                Assert.False(screen.BattlePassTokensBoosterActiveTooltip.SceneObject.ActiveSelf);
                BattlePassService.ShowOfferPopup(pass);
                app.RunUntil(() => app.Find<BattlePassOfferPopup>() is not null, 300, "the offer");
                app.RunFrames(60);
                // An offer without reward stacks would still open and make a picture, so the
                // content is checked as well.
                Assert.NotEmpty(app.Get<BattlePassOfferPopup>().RewardStacks);
                WindowPictures.Shot(app, folder, "battlepass-offer", width, height);
                // Closes only the popups, so the main screen stays open underneath for the booster
                // offer.
                ModalService.Instance!.CloseAllPopups();
                app.RunFrames(30);

                BattlePassService.ShowTokensBoosterPopup(pass);
                app.RunUntil(() => app.Find<BattlePassTokensBoosterPopup>() is not null, 300, "the booster offer");
                app.RunFrames(60);
                // The description is its asset's format filled with the booster's hours and multiplier; the tag is its widget.
                var booster = app.Get<BattlePassTokensBoosterPopup>();
                var config = pass.battlePassConfig.Value;
                // The invariant culture keeps the decimal point the same on every machine: 5400
                // seconds would give "1.5", never "1,5".
                var hours = TimeSpan.FromSeconds(config.TokensBoosterDurationSeconds).TotalHours.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // The multiplier comes from the config, because the popup describes the booster on
                // offer and not the 2x one set on the pass above.
                var multiplier = BattlePassTexts.Number(BattlePassTokensBoosterIapProduct.Multiplier(config));
                Assert.Equal(app.Contexts.app.Texts().BattlePassTokensBoosterPopupDescription(hours, multiplier), booster._description!.Text);
                // A "${" left in the text would be a placeholder that the format did not fill.
                Assert.DoesNotContain("${", booster._description.Text);
                Assert.True(booster._boosterTag!.SceneObject.ActiveSelf);
                Assert.Equal("x" + multiplier, booster._boosterTag.MultiplierText!.Text);
                // Its countdown shows the whole duration on offer, in days and hours.
                Assert.Equal(BattlePassTexts.PassCountdown(config.TokensBoosterDurationSeconds), booster._countdown!.TimeRemaining!.Text);
                WindowPictures.Shot(app, folder, "battlepass-booster", width, height);
                ModalService.Instance!.CloseAllPopups();
                // Here the main screen has to go too, so that the last picture shows the lot with
                // its entry button.
                ModalService.Instance!.CloseAllScreens();
                app.RunFrames(60);
                // The tokens are only queued here. The app's own frames take them up, and the
                // picture follows after 25 of them.
                app.Contexts.battlePass.CreateTokensReceivedEntity(pass.battlePassConfig.Value, 30, "test", 1);
                app.RunFrames(25);
                WindowPictures.Shot(app, folder, "battlepass-hud", width, height);
            }
        }
        finally
        {
            // Runs after a failed check as well. The delete is recursive because a folder that
            // still holds files cannot be removed otherwise.
            folder.Delete(recursive: true);
        }
    }
}
