using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle world's shop, shown while an area is selected and built anew at each selection: one row per building
/// of the area, then a row for the next decoration or island upgrade to get (the one whose next level brings the
/// least experience), or, once all of them are complete, the closing row with the bonus the area has earned. The
/// rows follow their structures themselves; a purchase is a request to the upgrade systems.
/// </summary>
public sealed class IdleBuildUiView : EngineView, IAnyIdleAreaSelectedListener, IAnyIdleAreaSelectedRemovedListener
{
    public const string TemplateName = "Kestrow IdleBuildUi";

    public SceneObject? Panel;
    public UiLabel? Header;
    public UiButtonBase? CloseButton;
    public Transform? Rows;

    private readonly List<IdleBuildRowView> _views = new();

    public IReadOnlyList<IdleBuildRowView> ShownRows => _views;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        CloseButton?.RemoveAllClickListeners();
        CloseButton?.AddClickListener(_ => IdleWorldView.RemoveSelectedArea());
        entity.AddAnyIdleAreaSelectedListener(this);
        entity.AddAnyIdleAreaSelectedRemovedListener(this);
        Hide();
        // A selection made before the panel opened (the buy button on the way in) opens it at once.
        if (contexts.game.hasIdleAreaSelected) OnAnyIdleAreaSelected(contexts.game.idleAreaSelectedEntity!, contexts.game.idleAreaSelected.IslandIndex, contexts.game.idleAreaSelected.AreaIndex);
    }

    public void Show() => Panel?.SetActive(true);

    public void Hide() => Panel?.SetActive(false);

    public void OnAnyIdleAreaSelectedRemoved(GameEntity entity) => Hide();

    public void OnAnyIdleAreaSelected(GameEntity entity, int islandIndex, int areaIndex)
    {
        if (_contexts is not { } contexts || Rows is null || Panel is null) return;
        var game = contexts.game;
        ClearRows();
        if (Header is not null) Header.Text = IdleUiTexts.AreaName(contexts, islandIndex, areaIndex);
        foreach (var building in game.GetEntitiesWithIdleBuilding(islandIndex, areaIndex).OrderBy(e => e.idleBuilding.BuildingIndex))
        {
            IdleBuildRowView row = building.IdleStructureMaxLevelOrDefault(0) > 1
                ? IdleTemplates.Row<IdleBuildingUiView>(Rows, _views.Count)
                : IdleTemplates.Row<IdleBuildingSingleLevelUiView>(Rows, _views.Count);
            row.Link(contexts, building);
            _views.Add(row);
        }
        var bonus = game.GetEntitiesWithIdleDecoration(islandIndex, areaIndex).OrderBy(e => e.idleDecoration.DecorationIndex)
            .Concat(game.GetEntitiesWithIdleIslandUpgrade(islandIndex, areaIndex).OrderBy(e => e.idleIslandUpgrade.IslandUpgradeIndex)).ToList();
        var progress = bonus.Sum(e => e.IdleStructureLevelOrDefault(0));
        var goal = bonus.Sum(e => e.IdleStructureMaxLevelOrDefault(0));
        if (NextBonusStructure(bonus) is { } next)
        {
            IdleStructureUiView row = next.hasIdleIslandUpgrade
                ? IdleTemplates.Row<IdleIslandUpgradeUiView>(Rows, _views.Count)
                : IdleTemplates.Row<IdleDecorationUiView>(Rows, _views.Count);
            row.Link(contexts, next);
            row.SetDecorationProgress(progress, goal);
            _views.Add(row);
        }
        else
        {
            var hollow = IdleTemplates.Row<IdleHollowUiView>(Rows, _views.Count);
            if (hollow.Title is not null) hollow.Title.Text = IdleUiTexts.Text(contexts, "Idle.Build.AreaComplete");
            hollow.BuyButton?.SceneObject.SetActive(false);
            hollow.SetBonusAmount(progress);
            _views.Add(hollow);
        }
        IdleTemplates.FitBuildPanel(Panel, _views.Count);
        Show();
    }

    /// <summary>
    /// Of an area's decorations then island upgrades (each in index order), the first of those not complete whose
    /// next level brings the least experience.
    /// </summary>
    public static GameEntity? NextBonusStructure(IEnumerable<GameEntity> candidates) =>
        candidates.Where(e => !e.isIdleStructureMaxed)
            .OrderBy(e => e.hasIdleStructureNextConfig ? e.idleStructureNextConfig.Value.Experience : int.MaxValue)
            .FirstOrDefault();

    private void ClearRows()
    {
        foreach (var row in _views) row.SceneObject.Destroy();
        _views.Clear();
    }

    protected override void OnDestroyed()
    {
        if (_linkedEntity is { } entity)
        {
            if (entity.hasAnyIdleAreaSelectedListener) entity.RemoveAnyIdleAreaSelectedListener(this);
            if (entity.hasAnyIdleAreaSelectedRemovedListener) entity.RemoveAnyIdleAreaSelectedRemovedListener(this);
        }
        ClearRows();
    }

    public override void Unlink()
    {
        if (_linkedEntity is { } entity)
        {
            if (entity.hasAnyIdleAreaSelectedListener) entity.RemoveAnyIdleAreaSelectedListener(this);
            if (entity.hasAnyIdleAreaSelectedRemovedListener) entity.RemoveAnyIdleAreaSelectedRemovedListener(this);
        }
        ClearRows();
        base.Unlink();
    }
}
