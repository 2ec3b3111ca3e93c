using System.Numerics;
using Platform.Scene;
using Platform.World;
using Varnix;

/// <summary>
/// Frames the lot whenever the level sets its extent: the camera rig turns to the fixed viewing angle (−70° about
/// the grid's normal, then tilted 30°), the camera moves back until the lot and its margin fit the screen both ways
/// (never nearer than <c>MinCameraZoom</c>), and the rig is centred on the lot plus <c>CameraOffset</c>.
/// </summary>
public sealed class UpdatePerspectiveCameraToBoundsSystem : ReactiveSystem<GameEntity>
{
    /// <summary>The rig's rotation: the tilt applied in the frame already turned about the grid's normal.</summary>
    public static readonly Quaternion RigRotation = Rotations.Euler(0, 0, -70) * Rotations.Euler(-30, 0, 0);

    private readonly Contexts _contexts;

    public UpdatePerspectiveCameraToBoundsSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelBounds);

    protected override bool Filter(GameEntity entity) => entity.hasLevelBounds;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_contexts.game.hasCamera || _contexts.game.camera.Value is not { } camera) return;
        var config = _contexts.config.hasKestrowConfig ? _contexts.config.kestrow : null;
        Frame(camera, _contexts.game.levelBounds.Value, config?.CameraBoundsOffset ?? Vector2.Zero, config?.MinCameraZoom ?? 0f, config?.CameraOffset ?? Vector3.Zero);
    }

    /// <summary>Places <paramref name="camera"/> and its rig (the camera's parent) to frame <paramref name="levelBounds"/>; returns the camera distance.</summary>
    public static float Frame(Camera camera, Bounds levelBounds, Vector2 boundsOffset, float minZoom, Vector3 cameraOffset)
    {
        if (camera.IsOrthographic) return 0f;
        var rig = camera.Transform.Parent;
        var bounds = new Bounds(levelBounds.Center, levelBounds.Size + new Vector3(boundsOffset.X, boundsOffset.Y, 0));
        if (rig is not null) rig.Rotation = RigRotation;

        var cameraTransform = camera.Transform;
        var p1 = cameraTransform.InverseTransformPoint(new Vector3(bounds.Min.X, bounds.Max.Y, 0));
        var p2 = cameraTransform.InverseTransformPoint(new Vector3(bounds.Max.X, bounds.Min.Y, 0));
        var centre = (p1 + p2) / 2;
        var size = p2 - p1;
        var minZ = centre.Z - size.Z / 2;
        var tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var depth = MathF.Abs(centre.Z - minZ);
        var dx = size.X * 0.5f / (camera.Aspect * tan) + depth;
        var dy = size.Y * 0.5f / tan + depth;
        var distance = MathF.Max(MathF.Max(dx, dy), minZoom);

        cameraTransform.LocalPosition = new Vector3(0, 0, -distance);
        if (rig is not null) rig.Position = new Vector3(bounds.Center.X, bounds.Center.Y, 0) + cameraOffset;
        return distance;
    }
}
