using System.Globalization;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.UserData.Backend;
using Kestrow.Views.Core;
using Kestrow.Views.Popups;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle world's shop, shown while an area is selected: one row per building of the area (level, income,
/// price, or why it cannot be bought), then a row for the next garden or lighthouse level to get (paid with a
/// rewarded video), or, once all of them are complete, the income bonus the island has earned. The rows follow
/// the structures' state and the balance; a purchase is a request to the upgrade systems.
/// </summary>
public sealed class IdleBuildUiView : EngineView, IFrameUpdatable
{
    public const string TemplateName = "Kestrow IdleBuildUi";

    public SceneObject? Panel;
    public UiLabel? Header;
    public UiButtonBase? CloseButton;
    public Transform? Rows;

    private readonly List<IdleBuildRow> _rows = new();
    private string _shownState = "";

    public IReadOnlyList<IdleBuildRow> ShownRows => _rows;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        CloseButton?.RemoveAllClickListeners();
        CloseButton?.AddClickListener(_ => IdleWorldView.RemoveSelectedArea());
        _shownState = "";
        Refresh();
    }

    public void FrameUpdate(FrameTime time) => Refresh();

    /// <summary>Rebuilds the rows when the selected area, any of its structures or the balance changed.</summary>
    public void Refresh()
    {
        if (_contexts is not { } contexts || Panel is null) return;
        var game = contexts.game;
        var state = State(contexts);
        if (state == _shownState) return;
        _shownState = state;
        Panel.SetActive(game.hasIdleAreaSelected);
        foreach (var row in _rows) row.SceneObject.Destroy();
        _rows.Clear();
        if (!game.hasIdleAreaSelected || Rows is null) return;
        var (island, area) = (game.idleAreaSelected.IslandIndex, game.idleAreaSelected.AreaIndex);
        if (Header is not null) Header.Text = IdleUiTexts.AreaName(contexts, island, area);
        foreach (var building in game.GetEntitiesWithIdleBuilding(island, area).OrderBy(e => e.idleBuilding.BuildingIndex))
            _rows.Add(IdleBuildRow.ForBuilding(contexts, Rows, building, _rows.Count));
        var next = NextBonusStructure(contexts, island, area);
        _rows.Add(next is null ? IdleBuildRow.Bonus(contexts, Rows, island, _rows.Count) : IdleBuildRow.ForBonusStructure(contexts, Rows, next, _rows.Count));
        IdleTemplates.FitBuildPanel(Panel, _rows.Count);
    }

    /// <summary>The area's first decoration or island upgrade that is not complete, decorations first.</summary>
    public static GameEntity? NextBonusStructure(Contexts contexts, int island, int area)
    {
        var game = contexts.game;
        return game.GetEntitiesWithIdleDecoration(island, area).OrderBy(e => e.idleDecoration.DecorationIndex)
            .Concat(game.GetEntitiesWithIdleIslandUpgrade(island, area).OrderBy(e => e.idleIslandUpgrade.IslandUpgradeIndex))
            .FirstOrDefault(e => !e.isIdleStructureMaxed);
    }

    /// <summary>The income bonus in percent that an island's decorations and island upgrades give.</summary>
    public static int IslandBonusPercent(Contexts contexts, int island)
    {
        var levels = 0;
        foreach (var structure in contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.IdleDecoration, GameMatcher.IdleIslandUpgrade)).GetEntities())
        {
            if (IdleStructures.Position(structure).Island == island && structure.hasIdleStructureLevel) levels += structure.idleStructureLevel.Value;
        }
        return IdleAreaCurrencyGainSystem.BonusPercent(levels);
    }

    private static string State(Contexts contexts)
    {
        var game = contexts.game;
        if (!game.hasIdleAreaSelected) return "closed";
        var (island, area) = (game.idleAreaSelected.IslandIndex, game.idleAreaSelected.AreaIndex);
        var text = new System.Text.StringBuilder();
        text.Append(island).Append('/').Append(area).Append('/').Append(BackendService.Instance.GetWallet()?.GetBalance(IdleService.SoftCurrency) ?? 0)
            .Append('/').Append(IdleStructures.UnspentLevels(contexts));
        foreach (var e in game.GetEntitiesWithIdleBuilding(island, area).Concat(game.GetEntitiesWithIdleDecoration(island, area)).Concat(game.GetEntitiesWithIdleIslandUpgrade(island, area)))
        {
            text.Append('|').Append(e.creationIndex).Append(':').Append(e.IdleStructureLevelOrDefault(-1))
                .Append(e.isIdleStructureUpgradable).Append(e.isIdleStructureUnlockable).Append(e.isIdleStructureLocked)
                .Append(e.IdleStructureAdsWatchedOrDefault(0));
        }
        return text.ToString();
    }

    public override void Unlink()
    {
        foreach (var row in _rows) row.SceneObject.Destroy();
        _rows.Clear();
        _shownState = "";
        base.Unlink();
    }
}

/// <summary>One row of the build panel: a name, a level line, an income line and a buy button.</summary>
public sealed class IdleBuildRow : SceneComponent
{
    public const float Height = 170;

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
        var nextGain = building.hasIdleStructureNextConfig ? (building.idleStructureNextConfig.Value as IdleBuildingLevelConfig)?.CurrencyGain ?? gain : gain;
        row.Detail!.Text = building.isIdleStructureMaxed
            ? IdleUiTexts.Text(contexts, "Idle.Build.Income", ("gain", gain))
            : IdleUiTexts.Text(contexts, "Idle.Build.IncomeNext", ("gain", gain), ("next", nextGain));
        var button = row.BuyButton!;
        if (building.isIdleStructureMaxed) Disable(button, IdleUiTexts.Text(contexts, "Idle.Structure.MaxLevel"));
        else if (building.isIdleStructureLocked) Disable(button, IdleUiTexts.Text(contexts, "Idle.Build.IslandLocked"));
        else if (!building.isIdleStructureUnlockable) Disable(button, IdleUiTexts.Text(contexts, "Idle.Build.Locked"));
        else
        {
            var cost = building.IdleCurrencyCostsOrDefault(0);
            button.Text = cost.ToString(CultureInfo.InvariantCulture) + " " + IdleUiTexts.Text(contexts, level == 0 ? "Idle.Build.Buy" : "Idle.Build.Upgrade");
            var affordable = IdleService.IsIdleStructureAffordable(building);
            button.Style = affordable ? UiButtonStyle.Accent1 : UiButtonStyle.Subtle;
            button.AddClickListener(_ => BuyBuilding(contexts, building));
        }
        return row;
    }

    /// <summary>Requests a building's next level, or says that the coins are missing.</summary>
    public static void BuyBuilding(Contexts contexts, GameEntity building)
    {
        if (!building.isIdleStructureUpgradable || !building.isIdleStructureUnlockable) return;
        if (!IdleService.IsIdleStructureAffordable(building))
        {
            GenericPopups.OpenNotice(contexts, "Idle.Build.NotEnoughCoinsTitle", "Idle.Build.NotEnoughCoins");
            return;
        }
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
        row.Detail!.Text = IdleUiTexts.Text(contexts, "Idle.Build.BonusEach", ("percent", IdleAreaCurrencyGainSystem.BonusPercent(1)));
        var button = row.BuyButton!;
        if (!structure.isIdleStructureUpgradable) Disable(button, IdleUiTexts.Text(contexts, "Idle.Structure.MaxLevel"));
        else if (!structure.isIdleStructureUnlockable) Disable(button, IdleUiTexts.Text(contexts, "Idle.Build.Locked"));
        else if (!decoration && structure.hasIdleLevelCosts && IdleStructures.UnspentLevels(contexts) < structure.idleLevelCosts.Value)
            Disable(button, IdleUiTexts.Text(contexts, "Idle.Build.NeedsLevels", ("cost", structure.idleLevelCosts.Value)));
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
        var details = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", island, area, index);
        var decoration = structure.hasIdleDecoration;
        UiAds.Service()?.ShowRewardedVideo(new AdCallParameters("idle", decoration ? "idle_decoration" : "idle_island", details), success =>
        {
            if (!success || !structure.isEnabled) return;
            if (decoration) structure.ReplaceIdleStructureAdsWatched(structure.IdleStructureAdsWatchedOrDefault(0) + 1);
            else if (structure.isIdleStructureUpgradable) structure.doIdleBuyStructureUpgrade = true;
        }, null);
    }

    public static IdleBuildRow Bonus(Contexts contexts, Transform parent, int island, int position)
    {
        var row = IdleTemplates.Row(parent, position);
        row.Title!.Text = IdleUiTexts.Text(contexts, "Idle.Build.AreaComplete");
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
