/*
 * Turns the state of a structure entity into a build panel row, and presses on the row's button
 * into requests on that entity. Each factory method takes a row from IdleTemplates, fills its
 * labels once and then gives the button a click handler, disables it or hides it. Nothing here
 * refreshes a finished row, so the click handlers check the entity again when they run. Buildings
 * are paid for with coins through BuyBuilding, while decorations and island upgrades go through a
 * rewarded video in WatchVideo. Neither path changes a level itself: they set a request flag or a
 * video count on the entity.
 */
using System.Globalization;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Popups;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>One row of the build panel: a name, a level line, an income line and a buy button.</summary>
public sealed class IdleBuildRow : SceneComponent
{
    public const float Height = 170;

    /// <summary>
    /// Set for building and bonus-structure rows; Bonus does not assign it, so readers must allow
    /// for null.
    /// </summary>
    public GameEntity? Structure;
    public UiButton? BuyButton;
    public UiLabel? Title;
    public UiLabel? Detail;

    public static IdleBuildRow ForBuilding(Contexts contexts, Transform parent, GameEntity building, int position)
    {
        var row = IdleTemplates.Row(parent, position);
        row.Structure = building;
        var level = building.IdleStructureLevelOrDefault(0);
        var max = building.idleStructureMaxLevel.Value;
        row.Title!.Text = IdleUiTexts.Text(contexts, "Idle.Building.Name", ("index", building.idleBuilding.BuildingIndex + 1)) + "  ·  "
                          + IdleUiTexts.Text(contexts, "Idle.Structure.Level", ("level", level), ("maxLevel", max));
        var gain = building.IdleCurrencyGainOrDefault(0);
        // Falls back to the current gain when there is no next config or it is not a building
        // config, so a gain of 5 then reads as 5 for both values.
        var nextGain = building.hasIdleStructureNextConfig ? (building.idleStructureNextConfig.Value as IdleBuildingLevelConfig)?.CurrencyGain ?? gain : gain;
        row.Detail!.Text = building.isIdleStructureMaxed
            ? IdleUiTexts.Text(contexts, "Idle.Build.Income", ("gain", gain))
            : IdleUiTexts.Text(contexts, "Idle.Build.IncomeNext", ("gain", gain), ("next", nextGain));
        var button = row.BuyButton!;
        // The first match wins: a maxed building shows the maximum even if it is also locked, and
        // an island lock is named before the general one.
        if (building.isIdleStructureMaxed) Disable(button, IdleUiTexts.Text(contexts, "Idle.Structure.MaxLevel"));
        else if (building.isIdleStructureLocked) Disable(button, IdleUiTexts.Text(contexts, "Idle.Build.IslandLocked"));
        else if (!building.isIdleStructureUnlockable) Disable(button, IdleUiTexts.Text(contexts, "Idle.Build.Locked"));
        else
        {
            var cost = building.IdleCurrencyCostsOrDefault(0);
            button.Text = cost.ToString(CultureInfo.InvariantCulture) + " " + IdleUiTexts.Text(contexts, level == 0 ? "Idle.Build.Buy" : "Idle.Build.Upgrade");
            var affordable = IdleService.IsIdleStructureAffordable(building);
            // A building that costs too much keeps an enabled button, only in a subtler style, so
            // that a press can reach the notice in BuyBuilding.
            button.Style = affordable ? UiButtonStyle.Accent1 : UiButtonStyle.Subtle;
            button.AddClickListener(_ => BuyBuilding(contexts, building));
        }
        return row;
    }

    /// <summary>Requests a building's next level, or says that the coins are missing.</summary>
    public static void BuyBuilding(Contexts contexts, GameEntity building)
    {
        // The row may be older than the entity's present state, so a press that no longer applies
        // is dropped silently.
        if (!building.isIdleStructureUpgradable || !building.isIdleStructureUnlockable) return;
        if (!IdleService.IsIdleStructureAffordable(building))
        {
            GenericPopups.OpenNotice(contexts, "Idle.Build.NotEnoughCoinsTitle", "Idle.Build.NotEnoughCoins");
            return;
        }
        // A missing level counts as 0; upgrading this same building from level 1 leaves the flag
        // alone.
        var b = building.idleBuilding;
        // The very first building of the island pays out after a short first cooldown.
        if (b is { IslandIndex: 0, AreaIndex: 0, BuildingIndex: 0 } && (!building.hasIdleStructureLevel || building.idleStructureLevel.Value == 0))
            contexts.game.isIdleFirstCooldown = true;
        building.doIdleBuyStructureUpgrade = true;
    }

    public static IdleBuildRow ForBonusStructure(Contexts contexts, Transform parent, GameEntity structure, int position)
    {
        var row = IdleTemplates.Row(parent, position);
        row.Structure = structure;
        var level = structure.IdleStructureLevelOrDefault(0);
        var max = structure.idleStructureMaxLevel.Value;
        var decoration = structure.hasIdleDecoration;
        row.Title!.Text = IdleUiTexts.Text(contexts, decoration ? "Idle.Decoration.Name" : "Idle.IslandUpgrade.Name") + "  ·  "
                          + IdleUiTexts.Text(contexts, "Idle.Structure.Level", ("level", level), ("maxLevel", max));
        // The percentage is for a count of 1, not the total at the current level.
        row.Detail!.Text = IdleUiTexts.Text(contexts, "Idle.Build.BonusEach", ("percent", IdleAreaCurrencyGainSystem.BonusPercent(1)));
        var button = row.BuyButton!;
        if (!structure.isIdleStructureUpgradable) Disable(button, IdleUiTexts.Text(contexts, "Idle.Structure.MaxLevel"));
        else if (!structure.isIdleStructureUnlockable) Disable(button, IdleUiTexts.Text(contexts, "Idle.Build.Locked"));
        else
        {
            button.Text = IdleUiTexts.Text(contexts, "Idle.Build.Video");
            button.Style = UiButtonStyle.Reward;
            button.AddClickListener(_ => WatchVideo(contexts, structure));
        }
        return row;
    }

    /// <summary>A completed rewarded video counts one video toward a garden, or buys a lighthouse level.</summary>
    public static void WatchVideo(Contexts contexts, GameEntity structure)
    {
        var (island, area, index, _) = IdleStructures.Identity(structure);
        // Island 0, area 2, index 1 gives "0_2_1".
        var details = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", island, area, index);
        var decoration = structure.hasIdleDecoration;
        UiAds.Service()?.ShowRewardedVideo(new AdCallParameters("idle", decoration ? "idle_decoration" : "idle_island", details), success =>
        {
            // The callback runs after the video, when the entity may already be gone, so isEnabled
            // is tested before any component is touched.
            if (!success || !structure.isEnabled) return;
            // A decoration only has its count raised, say from 2 to 3; an island upgrade requests
            // its level directly, provided it is still upgradable.
            if (decoration) structure.ReplaceIdleStructureAdsWatched(structure.IdleStructureAdsWatchedOrDefault(0) + 1);
            else if (structure.isIdleStructureUpgradable) structure.doIdleBuyStructureUpgrade = true;
        }, null);
    }

    public static IdleBuildRow Bonus(Contexts contexts, Transform parent, int island, int position)
    {
        var row = IdleTemplates.Row(parent, position);
        row.Title!.Text = IdleUiTexts.Text(contexts, "Idle.Build.AreaComplete");
        // The percentage is looked up for the whole island, although the title speaks of the area.
        row.Detail!.Text = IdleUiTexts.Text(contexts, "Idle.Build.Bonus", ("percent", IdleBuildUiView.IslandBonusPercent(contexts, island)));
        row.BuyButton!.SceneObject.SetActive(false);
        return row;
    }

    private static void Disable(UiButton button, string text)
    {
        button.Text = text;
        button.Style = UiButtonStyle.Subtle;
        button.UiElement.IsEnabled = false;
    }
}
