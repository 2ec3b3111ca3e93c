/*
 * Loads booster amounts from preferences into the booster entities at start, then saves an amount
 * whenever it is set or replaced. The booster entities must exist before Initialize runs, since it
 * walks the ones it finds. Without installed preferences the amounts live in the entities alone.
 */
using System.Globalization;
using Kestrow;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Keeps each booster's amount under "TrafficPuzzle.Booster.{type}"; a new player starts with the configured amounts.</summary>
public sealed class BoosterUserDataSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta), IInitializeSystem
{
    public static string Key(BoosterType type) => string.Format(CultureInfo.InvariantCulture, "{0}.Booster.{1}", "TrafficPuzzle", type);

    public void Initialize()
    {
        if (!contexts.config.hasTrafficPuzzleConfig) return;
        var config = contexts.config.trafficPuzzle;
        foreach (var booster in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities())
        {
            var type = booster.trafficPuzzleBoosterType.Value;
            // The start amount is the default for a key with no stored value.
            var stored = PersistedValue.Int(PersistedStore.Preferences, Key(type), config.GetBooster(type).StartAmount);
            // A stored -2 becomes 0; the default is taken as it is.
            booster.ReplaceTrafficPuzzleItemAmount(GamePreferences.IsInstalled ? Math.Max(0, stored.Read()) : stored.Default);
        }
    }

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleItemAmount.Added());

    /// <summary>
    /// Both components are read in Execute: the type forms the key and the amount is the value
    /// written.
    /// </summary>
    protected override bool Filter(TrafficPuzzleMetaEntity entity) => entity.hasTrafficPuzzleItemAmount && entity.hasTrafficPuzzleBoosterType;

    protected override void Execute(List<TrafficPuzzleMetaEntity> boosters)
    {
        if (!GamePreferences.IsInstalled) return;
        foreach (var booster in boosters)
            PersistedValue.Int(PersistedStore.Preferences, Key(booster.trafficPuzzleBoosterType.Value)).Write(booster.trafficPuzzleItemAmount.Value);
    }
}
