using System.Globalization;
using System.Text.Json;
using Kestrow.Core.Serialization;
using Kestrow.Features.Daily.Model;
using Kestrow.UserData.Security;
using Platform.Logging;

namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>Reads the remote balancing texts of the daily configuration.</summary>
public static class DailyQuestsBalancing
{
    private static readonly Logger Logger = Log.For(nameof(DailyQuestsBalancing));

    /// <summary>
    /// The first three numbers of a ";" list; none when the text is empty, an entry is not a number, or fewer than
    /// three are given (the stars and the tier thresholds are read by difficulty and by tier, three of each).
    /// </summary>
    public static int[]? ParseThree(string? text, string what)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split(';').Take(3).ToArray();
        var values = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i])) return null;
        if (values.Length >= 3) return values;
        Logger.Warn("The remote " + what + " \"" + text + "\" hold fewer than three values; the shipped ones stay.");
        return null;
    }

    /// <summary>The deciphered JSON of an enciphered text, or none when it does not decipher.</summary>
    public static string? Decipher(string? text, string what = "text")
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return VexmoorSecurity.DecryptStringAES(text);
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException or ArgumentException or InvalidOperationException)
        {
            Logger.Warn($"The remote daily task {what} could not be deciphered ({e.Message}); the shipped ones stay.");
            return null;
        }
    }

    internal static readonly JsonSerializerOptions Options = GameJson.Records;

    /// <summary>The three tier rewards of an enciphered reward list; none when it does not decipher, parse or hold three.</summary>
    public static QuestReward[]? ParseRewards(string? text)
    {
        if (Decipher(text, "rewards") is not { } json) return null;
        try
        {
            var rewards = JsonHelper.FromJson<QuestReward>(json);
            if (rewards.Length < 3 || rewards.Any(r => r is null))
            {
                Logger.Warn("The remote daily task rewards hold fewer than three tiers; the shipped ones stay.");
                return null;
            }
            for (var tier = 0; tier < rewards.Length; tier++)
            {
                if (RewardProblem(rewards[tier]) is not { } problem) continue;
                Logger.Warn($"The remote daily task reward of tier {tier + 1} {problem}; the shipped rewards stay.");
                return null;
            }
            return rewards;
        }
        catch (JsonException e)
        {
            Logger.Warn($"The remote daily task rewards do not parse ({e.Message}); the shipped ones stay.");
            return null;
        }
    }

    /// <summary>A task set of an enciphered text; none when it does not decipher or parse.</summary>
    public static QuestVersion? ParseQuestVersion(string? text)
    {
        if (Decipher(text, "set") is not { } json) return null;
        try
        {
            if (JsonSerializer.Deserialize<QuestVersion>(json, Options) is not { EasyQuests: not null, NormalQuests: not null, HardQuests: not null } set)
            {
                Logger.Warn("The remote daily task set lacks one of its three pools; the shipped set stays.");
                return null;
            }
            // A null task in a pool stopped every level start at the roll; it costs only itself.
            var nulls = set.EasyQuests.Count(q => q is null) + set.NormalQuests.Count(q => q is null) + set.HardQuests.Count(q => q is null);
            if (nulls == 0) return set;
            Logger.Warn($"The remote daily task set holds {nulls} null task(s); they are left out.");
            return new QuestVersion
            {
                EasyQuests = [.. set.EasyQuests.Where(q => q is not null)],
                NormalQuests = [.. set.NormalQuests.Where(q => q is not null)],
                HardQuests = [.. set.HardQuests.Where(q => q is not null)],
            };
        }
        catch (JsonException e)
        {
            Logger.Warn($"The remote daily task set does not parse ({e.Message}); the shipped set stays.");
            return null;
        }
    }

    /// <summary>Why a tier's reward cannot be paid: an amount <see cref="UserData.Currency.RemoteAmounts"/> refuses, or a coin range whose least is above its most.</summary>
    public static string? RewardProblem(QuestReward reward)
    {
        if (reward.CoinsMin > reward.CoinsMax) return $"has coins from {reward.CoinsMin} to {reward.CoinsMax}, the least above the most";
        foreach (var (name, amount, cap) in new[]
        {
            ("coins", reward.CoinsMin, UserData.Currency.RemoteAmounts.MaxCoins), ("coins", reward.CoinsMax, UserData.Currency.RemoteAmounts.MaxCoins),
            ("tickets", reward.Tickets, UserData.Currency.RemoteAmounts.MaxItems), ("tokens", reward.Tokens, UserData.Currency.RemoteAmounts.MaxItems),
            ("extra moves", reward.ExtraMove, UserData.Currency.RemoteAmounts.MaxItems), ("extra time", reward.ExtraTime, UserData.Currency.RemoteAmounts.MaxItems),
            ("lives", reward.ExtraLife, UserData.Currency.RemoteAmounts.MaxItems), ("UFOs", reward.UFO, UserData.Currency.RemoteAmounts.MaxItems),
        })
        {
            if (UserData.Currency.RemoteAmounts.Problem(amount, cap) is { } problem) return $"has {name}: {problem}";
        }
        return null;
    }

    /// <summary>The level groups "first-length;first-length" in text order; entries that are not two numbers are logged and left out.</summary>
    public static List<(int Start, int Length)> ParseGroups(string? text)
    {
        var groups = new List<(int, int)>();
        foreach (var entry in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = entry.Split('-');
            if (pair.Length == 2 && int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var start)
                && int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var length))
                groups.Add((start, length));
            else Logger.Error("The balancing level group \"" + entry + "\" is not two numbers joined by \"-\"; it is left out.");
        }
        return groups;
    }

    /// <summary>The index of the last group whose first level is at most <paramref name="completedLevels"/> + 1; 0 when none is.</summary>
    public static int CurrentGroup(IReadOnlyList<(int Start, int Length)> groups, int completedLevels)
    {
        var index = 0;
        for (var i = 0; i < groups.Count; i++)
            if (groups[i].Start <= completedLevels + 1) index = i;
        return index;
    }

    public static ScriptableDailyQuestsConfig? Scriptable(Contexts contexts) =>
        contexts.config.hasDailyQuestsConfig ? contexts.config.dailyQuests as ScriptableDailyQuestsConfig : null;
}
