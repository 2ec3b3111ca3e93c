using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Templates;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Puzzle.Views;

/// <summary>What a wall cell shows: an inner obstacle picked at random, a fence piece on the border, or a tree.</summary>
public enum ObstacleType
{
    Random = 0,
    Wall = 1,
    Tree = 2,
}

/// <summary>One entry of a wall style table: the style id and its fence piece.</summary>
public sealed record WallPair(string wallId, AssetReference wallReference);

/// <summary>
/// One wall cell: the piece it shows (a fence piece or an obstacle, following the environment skin), placed on its
/// cell and turned with the fence line, and its shake when a car hits it.
/// </summary>
public sealed class WallElementView : SceneComponent, IAnySkinSelectedListener, IGameDestroyedListener
{
    public AssetReference[] ElementPrefabReferences =
        [new(ViewTemplates.ObstaclePlanter), new(ViewTemplates.ObstacleBarrels), new(ViewTemplates.ObstacleCones)];

    public List<WallPair> WallPrefabReferences = [new("Default", new AssetReference(ViewTemplates.WallFence))];

    public Transform? VisualParent;

    private float _carSpeed = 1f;
    private ObstacleType _obstacleType;
    private SceneObject? _element;
    private GameEntity? _entity;
    private Vector2Int _position;
    private int _orientation;
    private Tween? _rotationTween;
    private WallPair? _pair;

    public ObstacleType Type => _obstacleType;

    public int Orientation => _orientation;

    public SceneObject? Element => _element;

    public void Setup(float carSpeed, Vector2Int position, ObstacleType obstacleType, int orientation)
    {
        var contexts = Contexts.sharedInstance;
        _entity = contexts.game.CreateEntity();
        _entity.AddAnySkinSelectedListener(this);
        _entity.AddGameDestroyedListener(this);
        var wallId = contexts.config.hasKestrowConfig ? contexts.config.kestrow.WallId : "Default";
        var pair = WallPrefabReferences.Find(p => p.wallId == wallId)
            ?? throw new ArgumentException("Couldn't find any wall prefabs with id " + wallId);
        _carSpeed = carSpeed;
        _obstacleType = obstacleType;
        _position = position;
        _orientation = orientation;
        _pair = pair;
        Spawn(PieceOf(RoadView.SelectedEnvironment(contexts)));
    }

    /// <summary>A new environment rebuilds the piece from that skin: its fence piece, or a new draw among its obstacles.</summary>
    public void OnAnySkinSelected(GameEntity entity, string type, string id, string method)
    {
        if (type != SkinType.Environment || _pair is null) return;
        var contexts = Contexts.sharedInstance;
        if (RoadView.SelectedEnvironment(contexts) is not { } skin) return;
        Spawn(PieceOf(skin));
    }

    /// <summary>
    /// The piece of this cell in <paramref name="skin"/>: on the border the skin's fence piece, else the style's; inside
    /// a random one of the skin's obstacles, else of the element's own.
    /// </summary>
    private AssetReference PieceOf(EnvironmentSkinData? skin)
    {
        if (_obstacleType == ObstacleType.Wall)
            return skin?.WallReference is { } wall && wall.RuntimeKeyIsValid() && ViewTemplates.IsShipped(wall.Key) ? wall : _pair!.wallReference;
        var obstacles = skin?.ObstacleReferences.Where(o => o.RuntimeKeyIsValid() && ViewTemplates.IsShipped(o.Key)).ToArray() is { Length: > 0 } own ? own : ElementPrefabReferences;
        return RandomService.View.Element(obstacles);
    }

    /// <summary>The struck piece rocks about its rest rotation when the hitter arrives, which also sounds the impact.</summary>
    public void BumpAnimation(Vector2Int v, Action onImpact)
    {
        var vector = new Vector2(v.x, v.y);
        var u = vector.LengthSquared() > 0 ? Vector2.Normalize(vector) : Vector2.Zero;
        var delay = (vector + 0.1f * u).Length() / _carSpeed;
        _rotationTween?.Kill();
        var target = Transform;
        var axis = new Vector3(vector.Y, -vector.X, 0);
        if (axis.LengthSquared() > 0) axis = Vector3.Normalize(axis);
        var sequence = TweenManager.Default.Sequence();
        sequence.AppendInterval(delay);
        sequence.AppendCallback(onImpact);
        sequence.Append(Punch.Rotation(target, 15f * axis, 0.3f, 10, 0.8f));
        sequence.OnKill(() =>
        {
            if (!target.SceneObject.IsDestroyed) target.LocalRotation = Quaternion.Identity;
        });
        _rotationTween = sequence;
    }

    public void WallBumpAnimation(Vector2Int v, Action onImpact) => BumpAnimation(v, onImpact);

    public void TreeBumpAnimation(Vector2Int v, Action onImpact) => BumpAnimation(v, onImpact);

    public void Destroy()
    {
        if (_entity is { isEnabled: true } entity) entity.isDestroyed = true;
        if (!SceneObject.IsDestroyed) SceneObject.Destroy();
    }

    public void OnDestroyed(GameEntity entity)
    {
        if (entity.hasAnySkinSelectedListener) entity.RemoveAnySkinSelectedListener(this);
        _element?.Destroy();
        _element = null;
    }

    protected override void OnDestroyed() => _rotationTween?.Kill();

    private void Spawn(AssetReference piece)
    {
        _element?.Destroy();
        var parent = VisualParent ?? Transform;
        _element = Assets.Instantiate<SceneObject>(true, piece.Key, parent);
        Transform.LocalPosition = new Vector3(_position.x, _position.y, 0);
        parent.LocalEulerAngles = new Vector3(_orientation * 90f - 90f, -_orientation * 90f, 0);
        if (_element is not null) _element.Transform.LocalEulerAngles = new Vector3(0, 0, _orientation * 90f);
    }
}
