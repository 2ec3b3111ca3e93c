/*
 * Turns hunt moments (start, close, find, tutorial step) into analytics events by extending
 * Tracking. Each public method hands Track two callbacks, one that logs through Line and one that
 * builds the parameter list and sends it. Batch and Found build the parameter runs that several
 * events share, so a key or its order changes for all of them together. Nothing is stored or
 * computed between calls: counts, totals and times are reported as the caller passes them, apart
 * from the batch number and the result text.
 */
using System.Globalization;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Features.ScavengerHunt.Model;

/// <summary>
/// The hunt's analytics: each call writes a debug line naming the call and its arguments, then sends its event
/// (version 2). Batches are counted from 1 in the events: callers pass the zero-based step.
/// </summary>
public static class ScavengerHuntTrackingExtension
{
    /// <summary>
    /// Shared by the four events sent from this class, so raising it changes the version of all of
    /// them, not just the one whose parameters changed.
    /// </summary>
    private const int EventVersion = 2;

    /// <summary>
    /// Describes the event as a whole, so it sends the item and group counts directly instead of
    /// through Found, which would also need collected counts. Batch turns the step into a number
    /// from 1: batchCount 3 with batchId 0 is sent as "nr_batch_groups" 3 and "batch" 1. The debug
    /// line prints the raw arguments, so it shows 0 for that same batch. No range is checked here.
    /// </summary>
    public static void TrackScavengerHuntEventStart(this Tracking tracking, int duration, long startTs, long endTs, int itemCount, int itemGroupCount,
        int batchCount, int batchId) =>
        tracking.Track(
            t => t.Logger.Debug(Line(nameof(TrackScavengerHuntEventStart), (duration, startTs, endTs, itemCount, itemGroupCount, batchCount, batchId))),
            t => t.LogFirebaseEvent(EventVersion, ScavengerHuntTrackingEvents.ScavengerHuntStart,
            [
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamEventDuration, duration),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamStartTime, startTs),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamEndTime, endTs),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamItemCount, itemCount),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamItemGroupCount, itemGroupCount),
                .. Batch(batchCount, batchId),
            ]));

    /// <summary>
    /// Reports one visit beside the running totals: duration, collectedItems, collectedGroups and
    /// hints each have a total counterpart sent under its own key. The totals are not added up
    /// here, so the caller must pass them already summed. Many neighbouring arguments are ints, and
    /// two of them swapped would still compile and be reported under the wrong keys; named
    /// arguments at the call guard against that. The result flag becomes text: true is sent as
    /// "complete", false as "in progress".
    /// </summary>
    public static void TrackScavengerHuntClose(this Tracking tracking, long startTs, int totalSessions, float duration, float totalDuration, int items,
        int itemGroups, int collectedItems, int collectedGroups, int totalCollectedItems, int totalCollectedGroups, int hints, int totalHints, bool result,
        int batchCount, int batchId) =>
        tracking.Track(
            t => t.Logger.Debug(Line(nameof(TrackScavengerHuntClose), (startTs, totalSessions, duration, totalDuration, items, itemGroups, collectedItems,
                collectedGroups, totalCollectedItems, totalCollectedGroups, hints, totalHints, result, batchCount, batchId))),
            t => t.LogFirebaseEvent(EventVersion, ScavengerHuntTrackingEvents.ScavengerHuntClose,
            [
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamStartTime, startTs),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamTotalSessions, totalSessions),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamSessionDuration, duration),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamTotalSessionDuration, totalDuration),
                .. Found(items, itemGroups, collectedItems, collectedGroups),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamTotalCollectedItems, totalCollectedItems),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamTotalCollectedItemsGroups, totalCollectedGroups),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamHints, hints),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamTotalHints, totalHints),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamResult, result ? "complete" : "in progress"),
                .. Batch(batchCount, batchId),
            ]));

    /// <summary>
    /// Reports a single find at three levels: the whole hunt through Found, the item's own group
    /// through itemsInGroup and collectedInGroup, and the current batch through Batch. The hint
    /// value is sent as the int it is, not turned into text as the close event does with its
    /// result.
    /// </summary>
    public static void TrackScavengerHuntCollect(this Tracking tracking, long startTs, int items, int groups, int collectedItems, int collectedGroups,
        string item, string group, int itemsInGroup, int collectedInGroup, int hint, int batchCount, int batchId) =>
        tracking.Track(
            t => t.Logger.Debug(Line(nameof(TrackScavengerHuntCollect), (startTs, items, groups, collectedItems, collectedGroups, item, group, itemsInGroup,
                collectedInGroup, hint, batchCount, batchId))),
            t => t.LogFirebaseEvent(EventVersion, ScavengerHuntTrackingEvents.ScavengerHuntCollect,
            [
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamStartTime, startTs),
                .. Found(items, groups, collectedItems, collectedGroups),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamItemId, item),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamItemGroup, group),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamItemsInGroup, itemsInGroup),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamCollectedInGroup, collectedInGroup),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamUsedHint, hint),
                .. Batch(batchCount, batchId),
            ]));

    /// <summary>Sent for every tutorial step, not only the last.</summary>
    public static void TrackScavengerHuntTutorial(this Tracking tracking, int tutorialStep, string item) =>
        tracking.Track(
            t => t.Logger.Debug(Line(nameof(TrackScavengerHuntTutorial), (tutorialStep, item))),
            t => t.LogFirebaseEvent(EventVersion, ScavengerHuntTrackingEvents.ScavengerHuntTutorialComplete,
            [
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntTutorialStepIndexParam, tutorialStep),
                new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntTutorialStepNameParam, item),
            ]));

    /// <summary>The batch count and the current batch, counted from 1.</summary>
    private static Parameter[] Batch(int batchCount, int batchId) =>
    [
        new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamBatchCount, batchCount),
        new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamCurrentBatch, batchId + 1),
    ];

    /// <summary>How many items and item groups the hunt holds, and how many of each the event counts as collected.</summary>
    private static Parameter[] Found(int items, int itemGroups, int collectedItems, int collectedGroups) =>
    [
        new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamItemCount, items),
        new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamItemGroupCount, itemGroups),
        new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamCollectedItems, collectedItems),
        new Parameter(ScavengerHuntTrackingEvents.ScavengerHuntParamCollectedItemGroups, collectedGroups),
    ];

    /// <summary>
    /// The arguments arrive as one tuple boxed into an object, so they fill the single {1} and
    /// print in parentheses in the order given: step 2 with item "lamp" reads
    /// "TrackScavengerHuntTutorial (2, lamp)".
    /// </summary>
    private static string Line(string name, object arguments) => string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, arguments);
}
