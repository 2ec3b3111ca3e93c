using System.Globalization;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>The mystery car's reward settled: its level-complete blockers released and the settlement raised.</summary>
public static class MysteryCarReward
{
    /// <summary>The reward's catalogue id; none for a kind the catalogue does not know.</summary>
    public static string? RewardId(ParkingPermitRewardType type) => RewardExtension.RewardTypeToIdMap.TryGetValue(type, out var id) ? id : null;

    /// <summary>The ad details of a reward: its tracking text, an underscore and its amount ("moves_3").</summary>
    public static string Details(GoldenCarRewardComponent reward) =>
        GoldenCarHelper.GetRewardTypeTrackingString(reward.RewardType) + "_" + reward.DropRateData.Amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Releases every blocker the mystery car holds on the level's completion and raises the settlement.</summary>
    public static void Settle(GameContext game)
    {
        ReleaseBlockers(game);
        game.isGoldenCarRewardCollected = true;
    }

    /// <summary>Releases every blocker the mystery car holds on the level's completion.</summary>
    public static void ReleaseBlockers(GameContext game)
    {
        foreach (var blocker in game.GetGroup(GameMatcher.AllOf(GameMatcher.GoldenCar, GameMatcher.LevelCompleteBlocker)).GetEntities())
        {
            blocker.isGoldenCar = false;
            blocker.isLevelCompleteBlocker = false;
            blocker.isDestroyed = true;
        }
    }
}
