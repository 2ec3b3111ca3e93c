using System.Globalization;
using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Keeps each booster's amount under "TrafficPuzzle.Booster.{type}" (its [Persisted]); a new player starts with the
/// configured amounts, a negative stored amount reads as 0.
/// </summary>
public sealed partial class BoosterUserDataSystem
{
    public static string Key(BoosterType type) => string.Format(CultureInfo.InvariantCulture, "{0}.Booster.{1}", "TrafficPuzzle", type);

    protected override bool Loads(TrafficPuzzleMetaEntity booster) => contexts.config.hasTrafficPuzzleConfig;

    protected override int DefaultOf(TrafficPuzzleMetaEntity booster) => contexts.config.trafficPuzzle.GetBooster(booster.trafficPuzzleBoosterType.Value).StartAmount;
}
