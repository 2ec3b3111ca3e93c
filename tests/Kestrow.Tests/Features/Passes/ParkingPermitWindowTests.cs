/*
 * Runs the real app in a window at several sizes and takes pictures of the permit's screen before
 * a full claim, with the rewards popup open, and after the claim. Progress is made by running
 * frames until a view or state appears, within a frame limit, so the steps depend on each other's
 * order. The assertions between the pictures check the track's position, the claimed cells and the
 * level label; the layout itself is recorded in the pictures.
 */
using Kestrow.Features.Passes;
using Kestrow.Features.Passes.ParkingPermit;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Features.Passes.Views;
using Kestrow.Services.Texts;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Features.Passes;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so window tests that
/// share it take turns.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "1")]
public class ParkingPermitWindowTests
{
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(360, 640)]
    public void The_permit_screen_is_drawn_with_its_cards_before_and_after_a_premium_claim_and_its_rewards_popup(int width, int height)
    {
        WindowShots.AtLevel(16, (app, folder) =>
        {
            app.RunFrames(90);
            WindowShots.CloseModals(app);
            app.RunFrames(30);
            SeasonalPassHubTiles.ParkingPermit.Open(app.Contexts);
            app.RunUntil(() => app.Find<ParkingPermitMainScreenView>() is not null, 300, "the permit's screen");
            // Past the first visit's glide from the top rewards down to the player's step.
            app.RunUntil(() => StepShown(app), 600, "the player's step in the track");
            // The step may come into view while the track is still moving. Waiting another 60
            // frames and checking again catches a track that glides past it.
            app.RunFrames(60);
            Assert.True(StepShown(app), "the track left the player's step");
            WindowShots.Shot(app, folder, $"permit-before-claim-{width}x{height}");

            ParkingPermitGetAllIapProduct.OnSuccess(app.Contexts);
            app.RunUntil(() => app.Find<HalloweenPassRewardPopup>() is not null, 300, "the rewards popup");
            app.RunFrames(90);
            WindowShots.Shot(app, folder, $"permit-rewards-popup-{width}x{height}");
            app.Find<HalloweenPassRewardPopup>()!.AcceptButton!.InvokeButtonClick();
            app.RunUntil(() => app.Find<HalloweenPassRewardPopup>() is null, 300, "the rewards popup closed");
            app.RunFrames(120);
            var screen = app.Get<ParkingPermitMainScreenView>();
            Assert.All(screen.Cells, c => Assert.True(c.FreemiumView!.SceneObject.ActiveInHierarchy && c.FreemiumView.IsClaimed));
            Assert.Equal(app.Contexts.app.Texts().ParkingPermitMax, screen.ProgressView!.LevelLabel!.Text);
            WindowShots.Shot(app, folder, $"permit-after-claim-{width}x{height}");
        }, width, height);
    }

    /// <summary>The row of the player's step lies whole in the track.</summary>
    private static bool StepShown(AppHarness app)
    {
        var screen = app.Get<ParkingPermitMainScreenView>();
        // The token level is capped at the last index, so a player who has finished the track
        // still maps to an existing row.
        var step = Math.Min(ParkingPermitUtils.Levels(app.Contexts) - 1, ParkingPermitUtils.TokenLevel(app.Contexts));
        var track = screen.Scroll!.RectTransform.ScreenRect;
        // Cells are listed from the top level down. With ten cells, step 0 is cell 9 and step 9 is
        // cell 0.
        var row = screen.Cells[screen.Cells.Count - 1 - step].SceneObject.RectTransform().ScreenRect;
        // Both edges must lie inside the track, with 2 units of slack for rounding in the layout.
        return row.Y >= track.Y - 2 && row.YMax <= track.YMax + 2;
    }
}
