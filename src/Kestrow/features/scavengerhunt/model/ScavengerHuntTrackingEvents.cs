
/*
 * Holds the strings under which the hunt's events and their parameters reach analytics; the
 * tracking extension methods pair them with values. The constants without "Param" in their name
 * are event names, the others are parameter keys. Changing a string changes the name the data is
 * reported under, while renaming a constant does not.
 */
namespace Kestrow.Features.ScavengerHunt.Model;

/// <summary>The names of the hunt's analytics events and their parameters.</summary>
public static class ScavengerHuntTrackingEvents
{
    public const string ScavengerHuntStart = "scavenger_hunt_start";
    public const string ScavengerHuntClose = "scavenger_hunt_close";
    public const string ScavengerHuntCollect = "scavenger_hunt_collect";
    public const string ScavengerHuntTutorialComplete = "scavenger_hunt_tutorial_complete";
    public const string ScavengerHuntTutorialStepIndexParam = "step_index";
    public const string ScavengerHuntTutorialStepNameParam = "step_name";
    public const string ScavengerHuntParamEventId = "event_id";
    public const string ScavengerHuntParamEventDuration = "duration";
    /// <summary>
    /// Same key as ScavengerHuntParamEventDuration: the start event sends the event's length under
    /// "duration", the close event the visit's. No event may carry both, or the key would appear
    /// twice in one parameter list.
    /// </summary>
    public const string ScavengerHuntParamSessionDuration = "duration";
    public const string ScavengerHuntParamTotalSessionDuration = "total_duration";
    public const string ScavengerHuntParamStartTime = "event_start_ts";
    public const string ScavengerHuntParamEndTime = "event_end_ts";
    public const string ScavengerHuntParamItemCount = "nr_items";
    public const string ScavengerHuntParamItemGroupCount = "nr_item_groups";
    public const string ScavengerHuntParamBatchCount = "nr_batch_groups";
    /// <summary>
    /// Sent one higher than the zero-based step that callers pass, so step 0 is reported as 1.
    /// </summary>
    public const string ScavengerHuntParamCurrentBatch = "batch";
    public const string ScavengerHuntParamTotalSessions = "total_event_sessions";
    public const string ScavengerHuntParamCollectedItems = "collected_items";
    public const string ScavengerHuntParamCollectedItemGroups = "collected_item_groups";
    public const string ScavengerHuntParamTotalCollectedItems = "total_collected_items";
    public const string ScavengerHuntParamTotalCollectedItemsGroups = "total_collected_item_groups";
    public const string ScavengerHuntParamHints = "hints";
    public const string ScavengerHuntParamTotalHints = "total_hints";
    /// <summary>
    /// Carries text, not a flag: "complete" or "in progress".
    /// </summary>
    public const string ScavengerHuntParamResult = "result";
    public const string ScavengerHuntParamItemId = "item";
    public const string ScavengerHuntParamItemGroup = "item_group";
    public const string ScavengerHuntParamItemsInGroup = "nr_items_in_group";
    public const string ScavengerHuntParamCollectedInGroup = "collected_items_in_group";
    public const string ScavengerHuntParamUsedHint = "hint";
}
