using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Core;
using Kestrow.Views.Templates;
using Platform.Mathematics;
using Platform.Scene;
using Varnix;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// The view of the level's wall entity: one element per wall cell, a fence piece on the lot's border and an
/// obstacle inside it; struck pieces shake when a car hits the wall, each with the bump sound, and every piece
/// follows the environment skin. When the level goes, the elements and their pieces are kept hidden and taken
/// again by the next level's walls (the view itself is pooled).
/// </summary>
public sealed class WallView : EngineView, IHitBoxListener, IBumpedListener
{
    public AssetReference WallElementPrefabReference = new(ViewTemplates.WallElement);

    private readonly Dictionary<Vector2Int, WallElementView> _wallElements = new();
    // Parked elements by the cell they last showed: a level started again gives each cell its own element back, so
    // the fence keeps its pieces in the same places and order and the wall's batch draws the mesh it joined before.
    private readonly Dictionary<Vector2Int, WallElementView> _parked = new();
    private WallPieces? _pieces;

    public IReadOnlyDictionary<Vector2Int, WallElementView> Elements => _wallElements;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddHitBoxListener(this);
        entity.AddBumpedListener(this);
        if (entity.hasHitBox) OnHitBox(entity, entity.hitBox.Value);
    }

    public void OnHitBox(GameEntity entity, HashSet<Vector2Int> cells)
    {
        if (_contexts is not { } contexts || !contexts.game.hasLevelMinMax) return;
        var min = contexts.game.levelMinMax.Min;
        var max = contexts.game.levelMinMax.Max;
        var speed = contexts.config.hasKestrowConfig ? contexts.config.kestrow.CarSpeed : 10f;
        foreach (var cell in cells)
        {
            if (_wallElements.ContainsKey(cell)) continue;
            var element = TakeElement(cell);
            if (element is null) continue;
            var orientation = cell.x == min.x || cell.x == max.x ? 1 : 0;
            var type = cell.x == min.x || cell.x == max.x || cell.y == min.y || cell.y == max.y ? ObstacleType.Wall : ObstacleType.Random;
            element.Setup(speed, cell, type, orientation, Pieces);
            _wallElements[cell] = element;
        }
    }

    public void OnBumped(GameEntity entity, Vector2Int value)
    {
        if (!entity.hasWallSection || _contexts is not { } contexts) return;
        foreach (var cell in entity.wallSection.Value)
        {
            if (!_wallElements.TryGetValue(cell, out var element)) continue;
            element.BumpAnimation(value, () => contexts.PlayAppSound(contexts.config.kestrow.CarBumpSound, 0.3f));
        }
    }

    public override void OnDestroyed(GameEntity entity)
    {
        foreach (var (cell, element) in _wallElements)
        {
            if (element.IsDestroyed) continue;
            element.Park();
            _parked[cell] = element;
        }
        _wallElements.Clear();
        base.OnDestroyed(entity);
    }

    /// <summary>The element parked from <paramref name="cell"/>, else another parked one, else a new one.</summary>
    private WallElementView? TakeElement(Vector2Int cell)
    {
        if (_parked.Remove(cell, out var own) && !own.IsDestroyed) return own;
        foreach (var (at, parked) in _parked)
        {
            _parked.Remove(at);
            if (!parked.IsDestroyed) return parked;
        }
        return Assets.Instantiate<WallElementView>(true, WallElementPrefabReference.Key, Transform);
    }

    /// <summary>The pieces no element shows, under a hidden holder of this view's.</summary>
    private WallPieces Pieces
    {
        get
        {
            if (_pieces is not null) return _pieces;
            var holder = new SceneObject("KeptPieces");
            holder.Transform.SetParent(Transform, worldPositionStays: false);
            holder.SetActive(false);
            return _pieces = new WallPieces(holder.Transform);
        }
    }
}
