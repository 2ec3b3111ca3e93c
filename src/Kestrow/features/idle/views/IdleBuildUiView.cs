using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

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

    public const float SlideSeconds = 0.5f;
    public const float HiddenPivot = 1.5f;

    public SceneObject? Panel;
    public UiLabel? Header;
    public UiButtonBase? CloseButton;
    public Transform? Rows;

    /// <summary>The area list (the rows) and the decoration list, one shown at a time.</summary>
    public SceneObject? _areaItemsScrollRect;
    public SceneObject? _decorationItemsScrollView;

    /// <summary>The tabs that switch between the two lists.</summary>
    public IdleBuildUiHeaderView? _areaHeader;
    public IdleBuildUiHeaderView? _decorationHeader;

    private readonly List<IdleBuildRowView> _views = new();
    private Tween? _showHideTween;


    public IReadOnlyList<IdleBuildRowView> ShownRows => _views;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        CloseButton?.RemoveAllClickListeners();
        CloseButton?.AddClickListener(_ => IdleWorldView.RemoveSelectedArea());
        _areaHeader?.Button?.RemoveAllClickListeners();
        _areaHeader?.Button?.AddClickListener(_ => ShowArea());
        _decorationHeader?.Button?.RemoveAllClickListeners();
        _decorationHeader?.Button?.AddClickListener(_ => ShowDecorations());
        entity.AddAnyIdleAreaSelectedListener(this);
        entity.AddAnyIdleAreaSelectedRemovedListener(this);
        Hide(0);
        // A selection made before the panel opened (the buy button on the way in) opens it at once.
        if (contexts.game.hasIdleAreaSelected) OnAnyIdleAreaSelected(contexts.game.idleAreaSelectedEntity!, contexts.game.idleAreaSelected.IslandIndex, contexts.game.idleAreaSelected.AreaIndex);
    }

    /// <summary>Slides the panel up into place (its vertical pivot to 0) over <paramref name="duration"/>.</summary>
    public void Show(float duration)
    {
        if (Panel is null) return;
        Panel.SetActive(true);
        Slide(0, duration, null);
    }

    /// <summary>Slides the panel down out of sight (its vertical pivot to 1.5) over <paramref name="duration"/>.</summary>
    public void Hide(float duration)
    {
        if (Panel is not { } panel) return;
        // Out of sight it takes no taps either.
        Slide(HiddenPivot, duration, () => panel.SetActive(false));
    }

    private void Slide(float pivot, float duration, Action? done)
    {
        UiTweens.KillAndClear(ref _showHideTween);
        var rect = Panel!.RectTransform();
        if (duration <= 0)
        {
            rect.Pivot = rect.Pivot with { Y = pivot };
            done?.Invoke();
            return;
        }
        _showHideTween = UiTweens.Manager.To(() => rect.Pivot.Y, y => rect.Pivot = rect.Pivot with { Y = y }, pivot, duration).SetUpdate(true);
        if (done is not null) _showHideTween.OnComplete(done);
    }

    public void ShowArea()
    {
        _areaItemsScrollRect?.SetActive(true);
        _decorationItemsScrollView?.SetActive(false);
    }

    public void ShowDecorations()
    {
        _areaItemsScrollRect?.SetActive(false);
        _decorationItemsScrollView?.SetActive(true);
    }

    public void OnAnyIdleAreaSelectedRemoved(GameEntity entity) => Hide(SlideSeconds);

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
        ShowArea();
        Show(SlideSeconds);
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
        UiTweens.KillAndClear(ref _showHideTween);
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
