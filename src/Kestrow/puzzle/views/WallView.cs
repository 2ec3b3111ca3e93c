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
/// obstacle inside it; struck pieces shake when a car hits the wall, each with the bump sound.
/// </summary>
public sealed class WallView : EngineView, IHitBoxListener, IBumpedListener
{
    public AssetReference WallElementPrefabReference = new(ViewTemplates.WallElement);

    private readonly Dictionary<Vector2Int, WallElementView> _wallElements = new();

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
            var element = Assets.Instantiate<WallElementView>(true, WallElementPrefabReference.Key, Transform);
            if (element is null) continue;
            var orientation = cell.x == min.x || cell.x == max.x ? 1 : 0;
            var type = cell.x == min.x || cell.x == max.x || cell.y == min.y || cell.y == max.y ? ObstacleType.Wall : ObstacleType.Random;
            element.Setup(speed, cell, type, orientation);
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
        foreach (var element in _wallElements.Values) element.Destroy();
        _wallElements.Clear();
        base.OnDestroyed(entity);
    }
}
