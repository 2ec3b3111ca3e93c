/*
 * Calls the tracking methods directly and compares the events that reach the recording analytics
 * service with the debug lines written on the way. Each test gets its own world, so its single
 * event has index 0. Parameters are compared as ordered text, so a changed order fails as surely
 * as a changed value.
 */
using Kestrow.Features.MiniGames.BoosterJackpot;
using Kestrow.Features.MiniGames.BoosterJackpot.Model;
using Kestrow.Features.MiniGames.GiftBox;
using Kestrow.Services.Analytics;
using Kestrow.Tests.UserData;
using Kestrow.Tests.UserData.Currency;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>The analytics of the jackpot and the gift box: their parameters in order, after their debug lines.</summary>
public sealed class MinigameTrackingTests : IDisposable
{
    private readonly CurrencyWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_jackpot_result_reports_the_one_based_stage_its_kind_the_outcome_and_the_action()
    {
        // The capture has to be open before the tracking call, or its debug line would be missed.
        using var log = new LogCapture("Tracking");

        // The stage goes in counted from zero and comes out counted from one, 2 becoming 3; the
        // success flag of false becomes the result fail.
        Tracking.Instance!.TrackBoosterJackpotResult(2, true, false, BoosterJackpotPlaythroughData.BoosterJackpotResult.ClaimWithRv);

        var (name, parameters) = Assert.Single(_world.Analytics.Events);
        Assert.Equal("jackpot_slots", name);
        Assert.Equal(["stage_id=3", "stage_type=golden", "result=fail", "action=claim_rv", "version=1", "event_index=0"], parameters.Select(p => p.ToString()));
        Assert.Equal(["Debug|TrackBoosterJackpotResult, stage : 3, golden : True, success: False, result: ClaimWithRv"], log.Lines);
    }

    [Fact]
    public void A_gift_box_reports_its_result_the_level_type_and_no_layer()
    {
        using var log = new LogCapture("Tracking");

        Tracking.Instance!.TrackGiftBox(false, "normal");

        var (name, parameters) = Assert.Single(_world.Analytics.Events);
        Assert.Equal("gift_box", name);
        // A refused box is reported as decline, and the layer, which the call does not supply,
        // goes out as -1.
        Assert.Equal(["result=decline", "progression=normal", "layer=-1", "version=1", "event_index=0"], parameters.Select(p => p.ToString()));
        Assert.Equal(["Debug|TrackGiftBox:gift_box(result:decline, progression:normal, layer:-1)"], log.Lines);
    }
}
