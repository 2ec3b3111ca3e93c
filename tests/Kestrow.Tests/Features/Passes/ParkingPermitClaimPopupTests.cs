using Kestrow.Features.Passes.Halloween.Views;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.Features.Passes;

/// <summary>The permit's claim popup of a skin reward and the last chance's collect popup, in the running game.</summary>
public class ParkingPermitClaimPopupTests
{
    [Fact]
    public void A_video_skin_is_claimed_through_its_popup_and_the_last_chance_purchase_shows_what_it_granted()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(16));
        using var ads = new FakeAdService().Install();
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 16 in play");
        game.CloseBattlePassIntro();
        var contexts = game.Contexts;
        // Level 4 of the shipped track: the trail skin of the premium row, which a video pays for.
        game.Game.ReplaceTokenLevel(4);
        ParkingPermitButton.OpenMainScreen(contexts);
        var screen = game.WaitForPopup<ParkingPermitMainScreenView>("the permit's main screen", 120);
        game.RunFrames(40);
        var trail = screen.Cells[^5].PremiumView!;
        Assert.Equal(ParkingPermitRewardType.SkinTrail, trail.Entity!.parkingPermitRewardData.Value.Type);

        trail.OnTap();
        var claim = game.WaitForPopup<ParkingPermitRewardClaimPopupView>("the claim popup", 120);
        game.RunFrames(40);
        Assert.Equal("You earned Trail", claim.Title!.Text);
        Assert.True(claim.GetButton!.SceneObject.ActiveSelf);
        Assert.False(claim.GetButtonPremium!.SceneObject.ActiveSelf);
        Assert.Empty(ads.Requests);
        // No video paid out: the skin waits.
        ads.Next = FakeAdService.Outcome.NotRewarded;
        claim.Get();
        Assert.Equal(ParkingPermitRewardState.Available, ParkingPermitUtils.State(trail.Entity));
        ads.Next = FakeAdService.Outcome.Rewarded;
        claim.Get();
        game.RunFrames(5);
        Assert.Equal(["rewarded parking_permit get_rewarded_claim", "rewarded parking_permit get_rewarded_claim"], ads.Requests);
        Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(trail.Entity));
        Assert.True(contexts.game.GetEntityWithSkinId("PumpkinsTrail")!.isSkinUnlocked);
        Assert.Null(game.Popup<ParkingPermitRewardClaimPopupView>());
        var collect = Assert.Single(game.Events("battle_pass_collect"));
        Assert.Equal(("True", "False", "PumpkinsTrail"), ((string?)collect.Get("type"), (string?)collect.Get("claimed_all"), (string?)collect.Get("reward_type")));
        Assert.Equal(2, GamePreferences.Store.GetInt(ParkingPermitKeys.RewardState(PermitType.Premium, 4), 0));

        // The last-chance purchase: everything else claimed without a collect popup, confirmed by the store's
        // success popup under its own text.
        new IapProduct(ParkingPermitPurchases.Product<ParkingPermitLastChanceIapProduct>(contexts)!, contexts).OnSuccess();
        var success = game.WaitForPopup<IapSuccessView>("the last chance's success popup", 120);
        game.RunFrames(10);
        Assert.Null(game.Popup<HalloweenPassRewardPopup>());
        Assert.Equal(contexts.app.Texts()[Localization.KeyParkingPermitLastChanceSuccess], success.MessageLabel!.Text);
        Assert.All(ParkingPermitUtils.AllRewards(contexts), r => Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(r)));
        Assert.True(contexts.game.GetEntityWithSkinId("HalloweenCar3")!.isSkinUnlocked);
        game.Tap(success.OkButton!);
        game.RunFrames(30);

        // With premium owned, a video skin (made claimable again here) is taken at once from its popup.
        var car = screen.Cells[^10].PremiumView!;
        car.Entity!.ReplaceParkingPermitRewardState(ParkingPermitRewardState.Available);
        game.RunFrames(2);
        car.OnTap();
        claim = game.WaitForPopup<ParkingPermitRewardClaimPopupView>("the claim popup with premium", 120);
        game.RunFrames(40);
        Assert.True(claim.GetButtonPremium!.SceneObject.ActiveSelf);
        claim.GetPremium();
        game.RunFrames(5);
        Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(car.Entity));
        Assert.Equal(2, ads.Requests.Count);
    }
}
