
namespace Kestrow.Features.Challenges.Model;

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

    // The accessors of the fields kept per difficulty take the entity's level and difficulty (the record is the level's own).

    public void SetRewardClaimed(int level, ChallengeDifficulty difficulty, bool claimed)
    {
        if (difficulty == ChallengeDifficulty.Hard) hardRewardClaimed = claimed ? 1 : 0;
        else rewardClaimed = claimed ? 1 : 0;
    }

    public void SetState(int level, ChallengeDifficulty difficulty, ChallengeState value)
    {
        if (difficulty == ChallengeDifficulty.Hard) hardState = (int)value;
        else state = (int)value;
    }

    public void SetHardScore(int moves, int time)
    {
        hardMoveScore = moves;
        hardTimeScore = time;
    }
}
