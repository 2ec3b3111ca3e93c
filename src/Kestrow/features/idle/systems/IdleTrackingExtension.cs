/*
 * Turns idle-island events into debug lines and, for upgrades, an analytics event as well. The
 * three methods for the structure kinds pass their own name and kind constant to TrackUpgrade.
 * That method hands two actions to the tracking service: one logs, the other looks up the
 * structure's entity and calls TrackFirebaseIdleUpgrade, which adds the wallet balance and sends
 * the event. No state is kept between calls.
 */
using System.Globalization;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.UserData.Backend;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Analytics of the idle island: structure upgrades as "idle_upgrade" (with the structure's coin cost and the
/// balance when the action runs), the world's opening and idle level-ups as debug lines only.
/// </summary>
public static class IdleTrackingExtension
{
    public static void TrackOpenIdleWorld(this ITracking tracking) => tracking.Track(t => t.Logger.Debug(nameof(TrackOpenIdleWorld)));

    public static void TrackIdleLevelUp(this ITracking tracking, int level) =>
        tracking.Track(t => t.Logger.Debug(nameof(TrackIdleLevelUp) + " : " + level.ToString(CultureInfo.InvariantCulture)));

    public static void TrackIdleUpgradeBuilding(this ITracking tracking, int island, int area, int building, int level, params Parameter[] otherParams) =>
        TrackUpgrade(tracking, nameof(TrackIdleUpgradeBuilding), island, area, building, level, IdleStructures.BuildingType, otherParams);

    public static void TrackIdleUpgradeDecoration(this ITracking tracking, int island, int area, int decoration, int level, params Parameter[] otherParams) =>
        TrackUpgrade(tracking, nameof(TrackIdleUpgradeDecoration), island, area, decoration, level, IdleStructures.DecorationType, otherParams);

    public static void TrackIdleUpgradeIsland(this ITracking tracking, int island, int area, int islandUpgrade, int level, params Parameter[] otherParams) =>
        TrackUpgrade(tracking, nameof(TrackIdleUpgradeIsland), island, area, islandUpgrade, level, IdleStructures.IslandUpgradeType, otherParams);

    /// <summary>"idle_upgrade": "id" is island, area and structure type (not the structure's index) joined by underscores.</summary>
    public static void TrackFirebaseIdleUpgrade(this ITracking tracking, int island, int area, int type, string purchaseType, int cost, params Parameter[] otherParams)
    {
        // A missing wallet is reported as balance 0, so a 0 can mean either no coins or no wallet.
        var balance = BackendService.Instance.GetWallet()?.GetBalance(IdleService.SoftCurrency) ?? 0;
        // A decoration (type 1) in area 2 of island 1 gets the id "1_2_1" whatever its index, so
        // decorations of one area share an id. The caller's extra parameters follow the fixed
        // ones.
        Parameter[] parameters =
        [
            new("id", string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", island, area, type)),
            new("island", island),
            new("area", area),
            new("type", type),
            new("purchase_type", purchaseType),
            new("cost", cost),
            new("balance", balance),
            .. otherParams,
        ];
        tracking.LogFirebaseEvent(1, "idle_upgrade", parameters);
    }

    private static void TrackUpgrade(ITracking tracking, string name, int island, int area, int index, int level, int type, Parameter[] otherParams) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0} : {1}, {2}, {3}, {4}", name, island, area, index, level)),
            t =>
            {
                // The entity is looked up when the action runs, so the cost comes from its
                // components at that moment, while the level is the one the caller passed in.
                var game = Contexts.sharedInstance.game;
                // The last arm stands for island upgrades: the callers in this class pass no type
                // but the three constants.
                var entity = type switch
                {
                    IdleStructures.BuildingType => game.GetEntityWithIdleBuilding(island, area, index),
                    IdleStructures.DecorationType => game.GetEntityWithIdleDecoration(island, area, index),
                    _ => game.GetEntityWithIdleIslandUpgrade(island, area, index),
                };
                // The pattern is false for a missing entity too, which is then reported as "ad" at
                // cost 0.
                var coins = entity is { hasIdleCurrencyCosts: true };
                t.TrackFirebaseIdleUpgrade(island, area, type, coins ? "coins" : "ad", coins ? entity!.idleCurrencyCosts.Value : 0, otherParams);
            });
}
