using System.Text.Json;
using Kestrow.App.Randomness;
using Kestrow.Core.Serialization;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.UserData.Currency;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Model;

/// <summary>The pure rules over the jackpot's stages and pool: the bust roll, the golden test, the draw of a run's pool and its parsing.</summary>
public static class BoosterJackpotDataExtensions
{
    /// <summary>Rewards drawn into each run's pool.</summary>
    public const int RunPoolSize = 5;

    private static readonly JsonSerializerOptions JsonOptions = GameJson.Lenient;

    /// <summary>The stages and pool of <paramref name="json"/>; none when the text is not a jackpot document.</summary>
    public static BoosterJackpotData? TryParse(string json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            var data = JsonSerializer.Deserialize<BoosterJackpotData>(json, JsonOptions);
            if (data is null) return null;
            data.levels ??= [];
            data.rewards ??= [];
            return data;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// <paramref name="data"/> without the entries a run cannot use, each left out with one line naming it: a null
    /// stage or one whose probability is not a number, a null reward, one whose id the catalogue does not hold or that
    /// stands twice, one whose weight is negative or not a number or whose amount <see cref="RemoteAmounts"/> refuses.
    /// </summary>
    public static BoosterJackpotData Checked(this BoosterJackpotData data, RewardsCatalog catalog, string source, Platform.Logging.Logger logger)
    {
        var levels = new List<BoosterJackpotLevelData>(data.levels.Length);
        for (var i = 0; i < data.levels.Length; i++)
        {
            if (data.levels[i] is { } level && float.IsFinite(level.failProbability)) levels.Add(level);
            else logger.Warn($"The {source} booster jackpot's stage {i} is {(data.levels[i] is null ? "null" : "without a probability")}; it is left out.");
        }
        var rewards = new List<BoosterJackpotReward>(data.rewards.Length);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < data.rewards.Length; i++)
        {
            var reward = data.rewards[i];
            var problem = reward is null ? "is null"
                : !catalog.Rewards.Any(r => string.Equals(r.Id, reward.rewardId, StringComparison.Ordinal)) ? $"names the unknown reward \"{Platform.Logging.LogText.Escaped(reward.rewardId)}\""
                : !ids.Add(reward.rewardId) ? $"names \"{reward.rewardId}\" a second time"
                : !(reward.weight >= 0 && float.IsFinite(reward.weight)) ? $"has the weight {reward.weight}"
                : RemoteAmounts.Problem(reward.amount, RemoteAmounts.CapOf(reward.rewardId));
            if (problem is null) rewards.Add(reward!);
            else logger.Warn($"The {source} booster jackpot's reward {i} {problem}; it is left out.");
        }
        return levels.Count == data.levels.Length && rewards.Count == data.rewards.Length ? data : new BoosterJackpotData { levels = [.. levels], rewards = [.. rewards] };
    }

    /// <summary>One pick's bust roll: a uniform draw of the game stream strictly below the stage's probability.</summary>
    public static bool HasFailed(this BoosterJackpotData data, int levelIndex) =>
        RandomService.Game.Float() < data.levels[levelIndex].failProbability;

    /// <summary>A stage whose probability is 0 or less cannot bust.</summary>
    public static bool IsGolden(this BoosterJackpotData data, int levelIndex) => data.levels[levelIndex].failProbability <= 0;

    /// <summary>
    /// The pool of a new run: five weighted draws without replacement (fewer when the pool is smaller), ordered by
    /// display order, highest first; equal orders keep their draw order.
    /// </summary>
    public static OrderedDictionary<string, int> GetBoosterJackpotRewards(this BoosterJackpotData data)
    {
        var working = data.rewards.ToList();
        var drawn = new List<BoosterJackpotReward>(RunPoolSize);
        for (var i = 0; i < RunPoolSize && working.Count > 0; i++)
        {
            var total = working.Sum(r => r.weight);
            var value = total * RandomService.Game.Float();
            var sum = 0f;
            var index = working.Count - 1;
            for (var j = 0; j < working.Count; j++)
            {
                sum += working[j].weight;
                if (value <= sum)
                {
                    index = j;
                    break;
                }
            }
            drawn.Add(working[index]);
            working.RemoveAt(index);
        }
        var result = new OrderedDictionary<string, int>();
        foreach (var reward in drawn.OrderByDescending(r => data.rewards.Single(p => p.rewardId == r.rewardId).displayOrder))
            result[reward.rewardId] = reward.amount;
        return result;
    }
}
