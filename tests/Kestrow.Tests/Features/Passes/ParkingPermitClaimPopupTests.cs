using Kestrow.Features.Passes.Halloween.Views;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.Features.Passes;

/// <summary>The track's video rewards, the claim popup of a skin reward and the last chance's confirmation, in the running game.</summary>
public class ParkingPermitClaimPopupTests
{
    [Fact]
    public void A_video_skin_is_claimed_after_its_video_its_claim_popup_claims_one_skin_and_the_last_chance_purchase_is_confirmed_by_the_store()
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

        // Without premium, a tap on a video reward asks for a video; one that does not pay leaves the skin waiting,
        // one that pays claims it and shows what it gave.
        ads.Next = FakeAdService.Outcome.NotRewarded;
        trail.OnTap();
        game.RunFrames(5);
        Assert.Equal(ParkingPermitRewardState.Available, ParkingPermitUtils.State(trail.Entity));
        ads.Next = FakeAdService.Outcome.Rewarded;
        trail.OnTap();
        game.RunFrames(5);
        Assert.Equal(["rewarded battlepass battlepass_gold", "rewarded battlepass battlepass_gold"], ads.Requests);
        Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(trail.Entity));
        Assert.True(contexts.game.GetEntityWithSkinId("PumpkinsTrail")!.isSkinUnlocked);
        game.WaitForPopup<HalloweenPassRewardPopup>("the trail's collect popup", 120);
        var collect = Assert.Single(game.Events("battle_pass_collect"));
        Assert.Equal(("True", "False", "PumpkinsTrail"), ((string?)collect.Get("type"), (string?)collect.Get("claimed_all"), (string?)collect.Get("reward_type")));
        Assert.Equal(2, GamePreferences.Store.GetInt(ParkingPermitKeys.RewardState(PermitType.Premium, 4), 0));
        foreach (var shown in contexts.game.GetGroup(GameMatcher.HalloweenPassRewardPopupSelectedRewards).GetEntities()) shown.isDestroyed = true;
        game.RunFrames(30);

        // The claim popup of one skin reward (the debug menu opens it; the track's buttons claim directly).
        var car = screen.Cells[^10].PremiumView!;
        car.Entity!.ReplaceParkingPermitRewardState(ParkingPermitRewardState.Available);
        ParkingPermitRewardClaimPopupView.Open(contexts, car.Entity);
        var claim = game.WaitForPopup<ParkingPermitRewardClaimPopupView>("the claim popup", 120);
        game.RunFrames(40);
        Assert.True(claim.GetButton!.SceneObject.ActiveSelf);
        Assert.False(claim.GetButtonPremium!.SceneObject.ActiveSelf);
        claim.Get();
        game.RunFrames(5);
        Assert.Equal("rewarded parking_permit get_rewarded_claim", ads.Requests[^1]);
        Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(car.Entity));
        Assert.Null(game.Popup<ParkingPermitRewardClaimPopupView>());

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

        // With premium owned, a video reward (made claimable again here) is taken at once, without a video.
        car.Entity!.ReplaceParkingPermitRewardState(ParkingPermitRewardState.Available);
        game.RunFrames(2);
        var requests = ads.Requests.Count;
        car.OnTap();
        game.RunFrames(5);
        Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(car.Entity));
        Assert.Equal(requests, ads.Requests.Count);
    }
}
