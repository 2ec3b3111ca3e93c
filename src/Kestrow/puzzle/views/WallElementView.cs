using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Templates;
using Platform.Core;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Tweens;
using Platform.World;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// One wall cell: the piece it shows (a fence piece or an obstacle, following the environment skin), placed on its
/// cell and turned with the fence line, and its shake when a car hits it. While it shows a cell it hears the skin
/// changes on a Game entity of its own, which its wall view's parking (keeping it and its piece for the next level's
/// walls) marks destroyed.
/// </summary>
public sealed class WallElementView : SceneComponent, IAnySkinSelectedListener, IGameDestroyedListener
{
    protected override bool HearsActivation => false;

    public AssetReference[] ElementPrefabReferences =
        [new(ViewTemplates.ObstaclePlanter), new(ViewTemplates.ObstacleBarrels), new(ViewTemplates.ObstacleCones)];

    public const string DefaultWallId = "Default";

    private static readonly Logger Logger = Log.For(nameof(WallElementView));

    private static readonly ProcessStatic<string?> ReportedWallId = ProcessState.Static(typeof(WallElementView), (string?)null, nameof(ReportedWallId));

    public List<WallPair> WallPrefabReferences = [new(DefaultWallId, new AssetReference(ViewTemplates.WallFence))];

    public Transform? VisualParent;

    private float _carSpeed = 1f;
    private ObstacleType _obstacleType;
    private SceneObject? _element;
    private WallPieces? _pieces;
    private string? _elementKey;
    private Vector2Int _position;
    private int _orientation;
    private Tween? _rotationTween;
    private WallPair? _pair;
    private GameEntity? _entity;

    public ObstacleType Type => _obstacleType;

    public int Orientation => _orientation;

    public SceneObject? Element => _element;

    /// <summary>The wall style the element shows; none before its first <see cref="Setup"/>.</summary>
    public WallPair? Style => _pair;

    /// <summary>Shows the piece of <paramref name="position"/> (taken from <paramref name="pieces"/>, the wall's kept pieces) for the selected environment.</summary>
    public void Setup(float carSpeed, Vector2Int position, ObstacleType obstacleType, int orientation, WallPieces? pieces = null)
    {
        var contexts = Contexts.sharedInstance;
        var pair = PairOf(contexts.config.hasKestrowConfig ? contexts.config.kestrow.WallId : DefaultWallId);
        _pieces = pieces;
        _carSpeed = carSpeed;
        _obstacleType = obstacleType;
        _position = position;
        _orientation = orientation;
        _pair = pair;
        SceneObject.SetActive(true);
        Listen(contexts);
        Spawn(PieceOf(RoadView.SelectedEnvironment(contexts)));
    }

    /// <summary>The element's own entity, listening for any skin change and for its own end.</summary>
    private void Listen(Contexts contexts)
    {
        if (_entity is { isEnabled: true, isDestroyed: false }) return;
        _entity = contexts.game.CreateEntity();
        _entity.AddAnySkinSelectedListener(this);
        _entity.AddGameDestroyedListener(this);
    }

    /// <summary>A new environment rebuilds the piece from that skin.</summary>
    public void OnAnySkinSelected(GameEntity entity, string type, string id, string method)
    {
        if (type != SkinType.Environment || _entity is null) return;
        if (RoadView.SelectedEnvironment(Contexts.sharedInstance) is { } skin) OnEnvironmentSelected(skin);
    }

    /// <summary>The element's entity ends: it hears no more skin changes.</summary>
    public void OnDestroyed(GameEntity entity)
    {
        if (entity != _entity) return;
        if (entity.hasAnySkinSelectedListener) entity.RemoveAnySkinSelectedListener(this);
        _entity = null;
    }

    private void StopListening()
    {
        if (_entity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
        _entity = null;
    }

    /// <summary>
    /// The style of <paramref name="wallId"/> (a remote value); an id that names no style gets the default one, with
    /// one line per id and run rather than a failure at every wall cell of every level.
    /// </summary>
    private WallPair PairOf(string? wallId)
    {
        // A loop, not a predicate over the id: that would make a closure for every wall cell of every level.
        if (FindPair(wallId) is { } pair) return pair;
        var fallback = FindPair(DefaultWallId) ?? WallPrefabReferences[0];
        if (ReportedWallId.Value != wallId)
        {
            ReportedWallId.Value = wallId;
            Logger.Warn($"Couldn't find any wall prefabs with id \"{wallId}\"; the \"{fallback.wallId}\" wall is shown.");
        }
        return fallback;
    }

    private WallPair? FindPair(string? wallId)
    {
        foreach (var pair in WallPrefabReferences)
        {
            if (pair.wallId == wallId) return pair;
        }
        return null;
    }

    /// <summary>A new environment rebuilds the piece from that skin: its fence piece, or a new draw among its obstacles.</summary>
    public void OnEnvironmentSelected(EnvironmentSkinData skin)
    {
        if (_pair is null) return;
        Spawn(PieceOf(skin));
    }

    /// <summary>Stops the shake and hides the element, its piece kept for the next cell it shows.</summary>
    public void Park()
    {
        StopListening();
        _rotationTween?.Kill();
        _rotationTween = null;
        SceneObject.SetActive(false);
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

    protected override void OnDestroyed()
    {
        StopListening();
        _rotationTween?.Kill();
    }

    /// <summary>
    /// Shows <paramref name="piece"/> on the cell. An obstacle is a batch of its own, placed by its cell: every
    /// obstacle of a kind is then the same joined mesh, drawn where it stands, and a lot of obstacles picked at random
    /// joins no new mesh. Fence pieces join the wall's batch, which their fixed layout keeps the same from one start
    /// of a level to the next.
    /// </summary>
    private void Spawn(AssetReference piece)
    {
        var parent = VisualParent ?? Transform;
        if (_element is not { IsDestroyed: false } || _elementKey != piece.Key)
        {
            Release();
            _element = _pieces?.Take(piece.Key, parent) ?? Assets.Instantiate<SceneObject>(true, piece.Key, parent);
            _elementKey = piece.Key;
        }
        Transform.LocalPosition = new Vector3(_position.x, _position.y, 0);
        Transform.LocalRotation = Quaternion.Identity;
        parent.LocalEulerAngles = new Vector3(_orientation * 90f - 90f, -_orientation * 90f, 0);
        if (_element is null) return;
        _element.Transform.LocalEulerAngles = new Vector3(0, 0, _orientation * 90f);
        if (_obstacleType != ObstacleType.Wall && _element.GetComponent<MeshBatch>() is null) _element.AddComponent<MeshBatch>();
    }

    /// <summary>Gives the piece back to the wall's kept pieces, or destroys it when there are none.</summary>
    private void Release()
    {
        if (_element is { IsDestroyed: false } element)
        {
            if (_pieces is not null && _elementKey is not null) _pieces.Give(_elementKey, element);
            else element.Destroy();
        }
        _element = null;
        _elementKey = null;
    }
}
