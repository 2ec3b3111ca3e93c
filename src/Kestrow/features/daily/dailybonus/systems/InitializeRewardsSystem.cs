using System.Text.Json;
using Kestrow;
using Kestrow.Features.Daily.Model;
using Kestrow.UserData.Security;
using Varnix;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>
/// Builds one DailyBonus entity per day of the track: the remote track when it deciphers and parses, else the
/// shipped one.
/// </summary>
public sealed class InitializeRewardsSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeRewardsSystem));

    public void Initialize()
    {
        var config = contexts.config.dailyBonus;
        var track = Track(config);
        for (var i = 0; i < track.Length; i++)
        {
            var day = contexts.dailyBonus.CreateEntity();
            day.AddRewardIndex(i);
            day.AddRewardTier(track[i].Tier);
            day.AddRewardRewards(DailyBonusCards.FromRecords(config, track[i].Rewards ?? []));
        }
    }

    /// <summary>The remote track, or the shipped one when there is none or it cannot be read (logged).</summary>
    public static RewardTrackItemConfig[] Track(IDailyBonusConfig config)
    {
        var shipped = config.RewardTrack ?? [];
        if (string.IsNullOrEmpty(config.RemoteRewardTrack)) return shipped;
        try
        {
            var remote = JsonHelper.FromJson<RewardTrackItemConfig>(VexmoorSecurity.DecryptStringAES(config.RemoteRewardTrack));
            if (Problem(remote) is { } problem) throw new FormatException(problem);
            foreach (var day in remote) DailyBonusCards.FromRecords(config, day.Rewards);
            return remote;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or JsonException or InvalidOperationException or NotSupportedException)
        {
            Logger.Error("The remote daily bonus track could not be read (" + e.Message + "); the shipped track applies.");
            return shipped;
        }
    }

    /// <summary>
    /// Why a track cannot be played, if it cannot: no days, a null day, a day without cards or with a null card, or a
    /// card whose amount (a skin card's is its fallback) <see cref="Kestrow.UserData.Currency.RemoteAmounts"/> refuses.
    /// Each of these left the card popup without a button, or a balance negative or at the 32-bit maximum.
    /// </summary>
    public static string? Problem(RewardTrackItemConfig?[]? track)
    {
        if (track is not { Length: > 0 }) return "it has no days";
        for (var day = 0; day < track.Length; day++)
        {
            if (track[day] is not { Rewards: { Length: > 0 } cards }) return $"day {day + 1} {(track[day] is null ? "is null" : "has no cards")}";
            for (var card = 0; card < cards.Length; card++)
            {
                if (cards[card] is not { } record) return $"card {card + 1} of day {day + 1} is null";
                var cap = record.Type == RewardType.Coins || record.Type == RewardType.Skin ? Kestrow.UserData.Currency.RemoteAmounts.MaxCoins : Kestrow.UserData.Currency.RemoteAmounts.MaxItems;
                if (Kestrow.UserData.Currency.RemoteAmounts.Problem(record.IntValue, cap) is { } amount) return $"card {card + 1} of day {day + 1}: {amount}";
            }
        }
        return null;
    }
}
