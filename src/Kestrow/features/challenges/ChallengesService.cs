using System.Globalization;

/// <summary>Access to the stored progress of the challenge levels.</summary>
public static class ChallengesService
{
    /// <summary>The key of a challenge level's stored record: the active game's name, ".C." and the level.</summary>
    public static string GetDataPath(Contexts contexts, int level) =>
        string.Format(CultureInfo.InvariantCulture, "{0}.C.{1}", LevelService.GameNameOf(contexts), level);

    /// <summary>The stored record of a challenge level, or a fresh one (all zero, no play record) when none is stored.</summary>
    public static PlayerChallengeSave GetChallengeSave(Contexts contexts, int level) =>
        BackendService.Instance.GetUserData()?.GetObject<PlayerChallengeSave>(GetDataPath(contexts, level)) ?? new PlayerChallengeSave();
}

/// <summary>
/// The stored progress of one challenge level, both difficulties in one record: rewards, scores, states and the JSON
/// play record of its last play.
/// </summary>
public sealed class PlayerChallengeSave
{
    public int rewardClaimed { get; set; }
    public int score { get; set; }
    public int state { get; set; }
    public string metaData { get; set; } = string.Empty;
    public int hardMoveScore { get; set; }
    public int hardTimeScore { get; set; }
    public int hardState { get; set; }
    public int hardRewardClaimed { get; set; }
}
