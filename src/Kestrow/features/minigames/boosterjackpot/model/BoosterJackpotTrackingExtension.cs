/*
 * Reports one jackpot play to analytics as a "jackpot_slots" event, beside a debug line with the
 * same four facts. The action text comes from GetResultString, which has no text for Undefined, so
 * the play's Result must be set before it is reported.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using static global::Kestrow.Features.MiniGames.BoosterJackpot.Model.BoosterJackpotPlaythroughData;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Model;

/// <summary>The jackpot's analytics: "jackpot_slots" with the stage, its kind, the outcome and the action.</summary>
public static class BoosterJackpotTrackingExtension
{
    /// <summary>
    /// The stage comes in counted from 0 and goes out counted from 1: stage 0 is sent as stage_id
    /// 1.
    /// </summary>
    public static void TrackBoosterJackpotResult(this ITracking tracking, int stage, bool goldenStage, bool success, BoosterJackpotResult result) =>
        tracking.Track(
            t => t.Logger.Debug("TrackBoosterJackpotResult" + string.Format(", stage : {0}", stage + 1) + string.Format(", golden : {0}", goldenStage)
                + string.Format(", success: {0}", success) + string.Format(", result: {0}", result)),
            t => t.LogFirebaseEvent(1, "jackpot_slots",
            [
                new Parameter("stage_id", stage + 1),
                new Parameter("stage_type", goldenStage ? "golden" : "normal"),
                new Parameter("result", success ? "success" : "fail"),
                new Parameter("action", GetResultString(result)),
            ]));

    /// <summary>
    /// Undefined, the value a new play starts with, lands in the throwing arm, as would a new enum
    /// member without an arm here.
    /// </summary>
    public static string GetResultString(BoosterJackpotResult result) => result switch
    {
        BoosterJackpotResult.ClaimAndLeave => "claim_leave",
        BoosterJackpotResult.Loose => "lose",
        BoosterJackpotResult.ClaimWithRv => "claim_rv",
        _ => throw new ArgumentOutOfRangeException(nameof(result)),
    };
}
