using System.Numerics;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle world's shop, shown while an area is selected and built anew at each selection: one row per building
/// of the area, then a row for the next decoration or island upgrade to get (the one whose next level brings the
/// least experience), or, once all of them are complete, the closing row with the bonus the area has earned. The
/// row templates come from the idle catalog, each loaded on first need and kept until the panel goes. The rows
/// follow their structures themselves; a purchase is a request to the upgrade systems.
/// </summary>
public sealed class IdleBuildUiView : EngineView, IAnyIdleAreaSelectedListener, IAnyIdleAreaSelectedRemovedListener
{
    public const string TemplateName = "Kestrow IdleBuildUi";

    public const float SlideSeconds = 0.5f;
    public const float HiddenPivot = 1.5f;

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(IdleBuildUiView));

    /// <summary>The panel, whose vertical pivot slides it in and out.</summary>
    public RectTransform? _rectTransform;
    public UiLabel? _areaHeaderText;
    /// <summary>The area list (the rows) and the decoration list, one shown at a time.</summary>
    public ScrollRect? _areaItemsScrollRect;
    public ScrollRect? _decorationItemsScrollView;
    /// <summary>Where the rows are created.</summary>
    public Transform? _areaItemsParent;
    /// <summary>The tabs that switch between the two lists.</summary>
    public IdleBuildUiHeaderView? _areaHeader;
    public IdleBuildUiHeaderView? _decorationHeader;
    /// <summary>Deselects the area, which slides the panel out.</summary>
    public UiButtonBase? CloseButton;

    private IdleAddressableAssetsCatalog? _idle;
    private readonly RowTemplate _buildingUi = new();
    private readonly RowTemplate _buildingSingleLevelUi = new();
    private readonly RowTemplate _decorationUi = new();
    private readonly RowTemplate _islandUpgradeUi = new();
    private readonly RowTemplate _hollowUi = new();
    private readonly List<EngineView> _views = new();
    private Tween? _showHideTween;
    private bool _created;

    public IReadOnlyList<EngineView> ShownRows => _views;

    /// <summary>How many row templates the panel holds loaded.</summary>
    public int LoadedTemplates => new[] { _buildingUi, _buildingSingleLevelUi, _decorationUi, _islandUpgradeUi, _hollowUi }.Count(t => t.IsLoaded);

    private void Setup()
    {
        _areaHeader?.Button?.AddClickListener(_ => ShowArea());
        _decorationHeader?.Button?.AddClickListener(_ => ShowDecorations());
        CloseButton?.AddClickListener(_ => IdleWorldView.RemoveSelectedArea());
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        if (!_created)
        {
            _created = true;
            Setup();
        }
        base.Link(contexts, entity);
        _idle = Assets.GetCatalog<IdleAddressableAssetsCatalog>(contexts);
        entity.AddAnyIdleAreaSelectedListener(this);
        entity.AddAnyIdleAreaSelectedRemovedListener(this);
        Hide(0);
        // A selection made before the panel opened (the buy button on the way in) opens it at once.
        if (contexts.game.hasIdleAreaSelected) OnAnyIdleAreaSelected(contexts.game.idleAreaSelectedEntity!, contexts.game.idleAreaSelected.IslandIndex, contexts.game.idleAreaSelected.AreaIndex);
    }

    /// <summary>Slides the panel up into place (its vertical pivot to 0) over <paramref name="duration"/>.</summary>
    public void Show(float duration)
    {
        if (_rectTransform is null) return;
        _rectTransform.SceneObject.SetActive(true);
        Slide(0, duration, null);
    }

    /// <summary>Slides the panel down out of sight (its vertical pivot to 1.5) over <paramref name="duration"/>.</summary>
    public void Hide(float duration)
    {
        if (_rectTransform is not { } rect) return;
        // Out of sight it takes no taps either.
        Slide(HiddenPivot, duration, () => rect.SceneObject.SetActive(false));
    }

    private void Slide(float pivot, float duration, Action? done)
    {
        UiTweens.KillAndClear(ref _showHideTween);
        var rect = _rectTransform!;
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
        _areaItemsScrollRect?.SceneObject.SetActive(true);
        _decorationItemsScrollView?.SceneObject.SetActive(false);
    }

    public void ShowDecorations()
    {
        _areaItemsScrollRect?.SceneObject.SetActive(false);
        _decorationItemsScrollView?.SceneObject.SetActive(true);
    }

    public void OnAnyIdleAreaSelectedRemoved(GameEntity entity) => Hide(SlideSeconds);

    public void OnAnyIdleAreaSelected(GameEntity entity, int islandIndex, int areaIndex)
    {
        if (_contexts is not { } contexts || _areaItemsParent is null || _rectTransform is null) return;
        var game = contexts.game;
        var idle = _idle ??= Assets.GetCatalog<IdleAddressableAssetsCatalog>(contexts);
        ClearRows();
        if (_areaHeaderText is not null) _areaHeaderText.Text = IdleUiTexts.Text(contexts, "IdleArea" + areaIndex);
        foreach (var building in game.GetEntitiesWithIdleBuilding(islandIndex, areaIndex).OrderBy(e => e.idleBuilding.BuildingIndex))
        {
            var row = building.IdleStructureMaxLevelOrDefault(0) > 1
                ? CreateRow<IdleBuildingUiView>(_buildingUi, idle.IdleBuildingUiRef)
                : CreateRow<IdleBuildingSingleLevelUiView>(_buildingSingleLevelUi, idle.IdleBuildingSingleLevelUiRef);
            if (row is null) continue;
            row.Link(contexts, building);
            _views.Add(row);
        }
        var bonus = game.GetEntitiesWithIdleDecoration(islandIndex, areaIndex).OrderBy(e => e.idleDecoration.DecorationIndex)
            .Concat(game.GetEntitiesWithIdleIslandUpgrade(islandIndex, areaIndex).OrderBy(e => e.idleIslandUpgrade.IslandUpgradeIndex)).ToList();
        var progress = bonus.Sum(e => e.IdleStructureLevelOrDefault(0));
        var goal = bonus.Sum(e => e.IdleStructureMaxLevelOrDefault(0));
        if (NextBonusStructure(bonus) is { } next)
        {
            IdleStructureUiView? row = next.hasIdleIslandUpgrade
                ? CreateRow<IdleIslandUpgradeUiView>(_islandUpgradeUi, idle.IdleIslandUiRef)
                : CreateRow<IdleDecorationUiView>(_decorationUi, idle.IdleDecorationUiRef);
            if (row is not null)
            {
                row.Link(contexts, next);
                row.SetDecorationProgress(progress, goal);
                _views.Add(row);
            }
        }
        else if (CreateRow<IdleHollowUiView>(_hollowUi, idle.IdleHollowUiRef) is { } hollow)
        {
            hollow.SetBonusAmount(progress);
            _views.Add(hollow);
        }
        IdleTemplates.FitBuildPanel(this, _views.Count);
        if (_areaItemsScrollRect is not null) _areaItemsScrollRect.NormalizedPosition = Vector2.Zero;
        if (_decorationItemsScrollView is not null) _decorationItemsScrollView.NormalizedPosition = Vector2.Zero;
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

    /// <summary>A row from <paramref name="template"/> (loaded through <paramref name="reference"/> the first time), placed under the rows before it.</summary>
    private T? CreateRow<T>(RowTemplate template, AssetReference reference) where T : EngineView
    {
        if (template.Get(reference) is not { } loaded) return null;
        var obj = SceneRoots.Place(loaded.Instantiate(), _areaItemsParent);
        obj.Name = loaded.Key;
        obj.RectTransform().AnchoredPosition = new Vector2(0, -_views.Count * IdleTemplates.BuildRowHeight);
        if (obj.GetComponent<T>() is { } row) return row;
        Logger.Error($"The row template {loaded.Key} holds no {typeof(T).Name}.");
        obj.Destroy();
        return null;
    }

    private void ClearRows()
    {
        foreach (var row in _views) row.SceneObject.Destroy();
        _views.Clear();
    }

    private void RemoveListeners()
    {
        if (_linkedEntity is not { } entity) return;
        if (entity.hasAnyIdleAreaSelectedListener) entity.RemoveAnyIdleAreaSelectedListener(this);
        if (entity.hasAnyIdleAreaSelectedRemovedListener) entity.RemoveAnyIdleAreaSelectedRemovedListener(this);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _showHideTween);
        RemoveListeners();
        ClearRows();
        _buildingUi.Release();
        _buildingSingleLevelUi.Release();
        _decorationUi.Release();
        _islandUpgradeUi.Release();
        _hollowUi.Release();
    }

    public override void Unlink()
    {
        RemoveListeners();
        ClearRows();
        base.Unlink();
    }

    /// <summary>A row template, loaded synchronously on first need and kept with its load handle.</summary>
    private sealed class RowTemplate
    {
        private SceneTemplate? _template;
        private AssetHandle<SceneTemplate>? _handle;

        public bool IsLoaded => _handle is { IsValid: true };

        /// <summary>The template; none while its reference names none (the store has logged why), tried again at the next need.</summary>
        public SceneTemplate? Get(AssetReference reference)
        {
            if (_template is null)
            {
                Assets.LoadAssetAsync<SceneTemplate>(reference, out var handle);
                if (handle.Status != AssetStatus.Succeeded)
                {
                    handle.Release();
                    return null;
                }
                _handle = handle;
                _template = handle.Result;
            }
            return _template;
        }

        public void Release()
        {
            if (_handle is { IsValid: true } handle) handle.Release();
            _handle = null;
            _template = null;
        }
    }
}
