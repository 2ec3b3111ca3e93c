using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.UserData.Backend;
using Kestrow.Views.Core;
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
        text.Append(island).Append('/').Append(area).Append('/').Append(BackendService.Instance.GetWallet()?.GetBalance(IdleService.SoftCurrency) ?? 0);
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
