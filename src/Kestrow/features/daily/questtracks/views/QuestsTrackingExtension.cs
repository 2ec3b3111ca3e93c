/*
 * Reports a quest's completion or skip to the debug log, Firebase and Facebook by handing
 * `ITracking.Track` one callback for each; both public methods differ only in the names they pass
 * on.
 */
using System.Globalization;
using Kestrow.Services.Analytics;
using Kestrow.Services.FacebookSdk;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Features.Daily.QuestTracks.Views;

/// <summary>The quest tracks' analytics: completions and skips.</summary>
public static class QuestsTrackingExtension
{
    public static void TrackQuestComplete(this ITracking tracking, int categoryIndex, int goalIndex, string questType) =>
        Track(tracking, "TrackQuestComplete", "quest_complete", categoryIndex, goalIndex, questType);

    public static void TrackQuestSkip(this ITracking tracking, int categoryIndex, int goalIndex, string questType) =>
        Track(tracking, "TrackQuestSkip", "quest_skip", categoryIndex, goalIndex, questType);

    /// <summary>
    /// `method` reaches only the debug line, where the values run together: category 1, index 2 and
    /// type "daily" log as `TrackQuestComplete(12daily)`. `name` is the event name for both
    /// services, and the three parameter keys are written out once for each, so a renamed key must
    /// change in both callbacks to keep their reports matching.
    /// </summary>
    private static void Track(ITracking tracking, string method, string name, int category, int index, string type) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}({1}{2}{3})", method, category, index, type)),
            t => t.LogFirebaseEvent(1, name, [new Parameter("quest_category", category), new Parameter("quest_index", index), new Parameter("quest_type", type)]),
            _ => FB.LogAppEvent(name, null, new Dictionary<string, object> { ["quest_category"] = category, ["quest_index"] = index, ["quest_type"] = type }));
}
