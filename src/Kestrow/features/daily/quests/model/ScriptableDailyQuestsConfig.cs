using Kestrow.Core.Serialization;
using Kestrow.Features.Daily.Model;

namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>
/// The shipped daily quests asset. Its fields, getters and remote reading are generated from
/// <see cref="IDailyQuestsConfig"/>; the balancing systems replace its arrays through the setters here.
/// </summary>
public sealed partial class ScriptableDailyQuestsConfig
{
    public void SetStars(int[] stars) => _stars = stars;

    public void SetRewardTiers(int[] tiers) => _rewardTiers = tiers;

    public void SetRewards(QuestReward[] rewards) => _rewards = rewards;

    /// <summary>Overwrites the rolled set (element 0 of the pools); the other sets stay.</summary>
    public void SetQuests(QuestVersion quests)
    {
        if (_quests is null || _quests.Length == 0) _quests = [quests];
        else _quests[0] = quests;
    }

    /// <summary>A private copy, so the running game's rewrites never reach the cached asset.</summary>
    public ScriptableDailyQuestsConfig Copy() => QuestsConfigCopy.Of(this);
}
