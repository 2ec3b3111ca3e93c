
/*
 * Holds the event and parameter names that the tracking methods hand to Firebase, so changing a
 * string here changes what is sent. Some parameters of the same events are named by literals where
 * they are built, so these constants are not the full set.
 */
namespace Kestrow.Levels.Analytics.Model;

/// <summary>Names of the level events and their parameters.</summary>
public static class LevelTrackingEvents
{
    public const string LevelStart = "level_start";
    public const string LevelEnd = "level_end";
    public const string LevelAllComplete = "level_all_complete";
    public const string ProgressionFunnel = "progression_funnel";
    public const string LevelId = "level_id";
    public const string Level = "level";
    public const string Reused = "reused";
    public const string LevelStartTs = "level_start_ts";
    public const string PreviousResult = "previous_result";
    public const string Progression = "progression";
    public const string Duration = "duration";
    public const string Hint = "hint";
    public const string ChallengeType = "challenge_type";
    public const string Result = "result";
    /// <summary>
    /// The three meta_data values go out as 0 while their component is absent.
    /// </summary>
    public const string MetaData1 = "meta_data1";
    public const string MetaData2 = "meta_data2";
    public const string MetaData3 = "meta_data3";
}
