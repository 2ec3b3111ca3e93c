
/*
 * Fixes the names of session parameters as constants, whose values are compiled into any assembly
 * that uses them.
 */
namespace Vexmoor.Utils.Analytics.Packs;

public static class AppSesssionAnalyticsParameterNamesConstants
{
    public const string CurrentSessionLength = "current_session_length";
    public const string TotalSessions = "total_sessions";
    public const string TotalInters = "total_inters";
    public const string TotalRewardedVideos = "total_rewarded_videos";
}
