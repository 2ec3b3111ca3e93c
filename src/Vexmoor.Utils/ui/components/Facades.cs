/*
 * Puts transforms, scene objects and cameras behind interfaces, with engine-backed versions that
 * forward to the real object and Nop versions that work without one. EngineTransformFacade does
 * the forwarding for transforms, and SafeEngineTransformFacade overrides its members to check
 * first that the object still exists. EngineCameraFacade exposes its camera's transform through a
 * facade of its own, while NopCameraFacade hands out the shared Nop transform. The Nop versions
 * keep written properties but have no effect on a scene, and their Instance fields share that
 * state between users.
 */
using System.Numerics;
using Platform.Scene;
using Vexmoor.Utils.Di.Logging;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.UI;

/// <summary>A transform seen through an interface, so logic can run over a real one, a checked one or none.</summary>
public interface ITransformFacade
{
    /// <summary>
    /// True once the engine object behind the facade is destroyed; the Nop version answers false,
    /// so this does not tell whether a real transform exists.
    /// </summary>
    bool IsNull { get; }
    Vector3 Position { get; set; }
    Vector3 LocalScale { get; set; }
    Vector3 EulerAngles { get; set; }
    Quaternion Rotation { get; set; }
    Vector3 Forward { get; set; }
    void SetParent(Transform? transform, bool worldPositionStays);
    void SetChild(Transform transform, bool worldPositionStays);
    void SetPositionXY(Vector2 position);
}

public interface ISceneObjectFacade
{
    bool IsNull { get; }
    void SetActive(bool active);
}

/// <summary>
/// Forwards without checking that the object still exists; the members are virtual so that a
/// subclass can add that check.
/// </summary>
public class EngineTransformFacade(Transform transform) : ITransformFacade
{
    protected Transform Transform { get; } = transform;

    /// <summary>
    /// Read from the scene object at each call, since it can be destroyed while the facade is still
    /// held.
    /// </summary>
    public bool IsNull => Transform.SceneObject.IsDestroyed;

    public virtual Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public virtual Vector3 LocalScale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    public virtual Vector3 EulerAngles { get => Transform.EulerAngles; set => Transform.EulerAngles = value; }

    public virtual Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    /// <summary>Setting the forward turns the transform to look along it, up kept as world up.</summary>
    public virtual Vector3 Forward { get => Transform.Forward; set => Transform.Rotation = Rotations.LookRotation(value, Vector3.UnitY); }

    public virtual void SetParent(Transform? transform, bool worldPositionStays) => Transform.SetParent(transform, worldPositionStays);

    /// <summary>
    /// The roles turn round here: the argument is the one moved, and the wrapped transform becomes
    /// its parent.
    /// </summary>
    public virtual void SetChild(Transform transform, bool worldPositionStays) => transform.SetParent(Transform, worldPositionStays);

    /// <summary>
    /// Keeps the current z: at (1, 2, 5), a position of (7, 8) gives (7, 8, 5).
    /// </summary>
    public virtual void SetPositionXY(Vector2 position) => Transform.Position = new Vector3(position, Transform.Position.Z);
}

/// <summary>As the engine facade, but a destroyed transform is reported (debug builds) and read as zero instead of failing.</summary>
public sealed class SafeEngineTransformFacade(Transform transform) : EngineTransformFacade(transform)
{
    /// <summary>
    /// A zero read here may be a real position at the origin or a destroyed transform; ask IsNull
    /// where the difference matters.
    /// </summary>
    public override Vector3 Position { get => Live() ? base.Position : Vector3.Zero; set { if (Live()) base.Position = value; } }

    public override Vector3 LocalScale { get => Live() ? base.LocalScale : Vector3.Zero; set { if (Live()) base.LocalScale = value; } }

    public override Vector3 EulerAngles { get => Live() ? base.EulerAngles : Vector3.Zero; set { if (Live()) base.EulerAngles = value; } }

    /// <summary>
    /// The neutral rotation is identity, since an all-zero quaternion does not describe a rotation.
    /// </summary>
    public override Quaternion Rotation { get => Live() ? base.Rotation : Quaternion.Identity; set { if (Live()) base.Rotation = value; } }

    public override Vector3 Forward { get => Live() ? base.Forward : Vector3.Zero; set { if (Live()) base.Forward = value; } }

    public override void SetParent(Transform? transform, bool worldPositionStays)
    {
        if (Live()) base.SetParent(transform, worldPositionStays);
    }

    public override void SetChild(Transform transform, bool worldPositionStays)
    {
        if (Live()) base.SetChild(transform, worldPositionStays);
    }

    public override void SetPositionXY(Vector2 position)
    {
        if (Live()) base.SetPositionXY(position);
    }

    /// <summary>
    /// Runs on each access rather than once, so every use of a destroyed transform is reported, not
    /// just the first.
    /// </summary>
    private bool Live()
    {
        if (!IsNull) return true;
        DebugOnlyEngineLogger.Instance.Log(LogType.Error, "Trying to use null transform facade");
        return false;
    }
}

/// <summary>Stores what it is given and moves nothing.</summary>
public sealed class NopTransformFacade : ITransformFacade
{
    public static readonly NopTransformFacade Instance = new();

    public bool IsNull => false;
    public Vector3 Position { get; set; }
    public Vector3 LocalScale { get; set; }
    public Vector3 EulerAngles { get; set; }
    /// <summary>
    /// The default is the all-zero quaternion, so set identity first if the value will be used in
    /// rotation maths.
    /// </summary>
    public Quaternion Rotation { get; set; }
    public Vector3 Forward { get; set; }
    public void SetParent(Transform? transform, bool worldPositionStays) { }
    public void SetChild(Transform transform, bool worldPositionStays) { }
    /// <summary>
    /// Does not touch Position, which changes only through its own setter.
    /// </summary>
    public void SetPositionXY(Vector2 position) { }
}

public sealed class EngineSceneObjectFacade(SceneObject sceneObject) : ISceneObjectFacade
{
    private readonly SceneObject _sceneObject = sceneObject;

    public bool IsNull => _sceneObject.IsDestroyed;

    public void SetActive(bool active) => _sceneObject.SetActive(active);
}

public sealed class NopSceneObjectFacade : ISceneObjectFacade
{
    public static readonly NopSceneObjectFacade Instance = new();

    public bool IsNull => false;

    public void SetActive(bool active) { }
}

/// <summary>A camera seen through an interface, so logic can run over a real one or none.</summary>
public interface ICameraFacade
{
    /// <summary>
    /// The opposite sense to IsNull on the other facades: true means the camera can be used.
    /// </summary>
    bool IsValid { get; }
    ITransformFacade Transform { get; }
    Vector2 PixelSize { get; }
    bool IsOrthographic { get; set; }
    float OrthographicSize { get; set; }
    float NearClipPlane { get; set; }
    float FarClipPlane { get; set; }
    Platform.World.Ray ScreenPointToRay(Vector2 screenPoint);
    Vector3 ScreenToWorldPoint(Vector3 screenPoint);
    Vector2 WorldToScreenPoint(Vector3 worldPoint);
    float GetPrespectiveCameraDistanceAtFrustumWidth(float width);
    float GetPrespectiveCameraDistanceAtFrustumWidth(float width, float aspect);
    float GetPrespectiveCameraDistanceAtFrustumHeight(float height);
}

public sealed class EngineCameraFacade(Platform.World.Camera camera) : ICameraFacade
{
    private readonly Platform.World.Camera _camera = camera;

    public bool IsValid => !_camera.IsDestroyed;
    /// <summary>
    /// Built once with the camera, so repeated reads return the same facade. It is the unchecked
    /// kind, so ask IsValid before going through it.
    /// </summary>
    public ITransformFacade Transform { get; } = new EngineTransformFacade(camera.Transform);
    /// <summary>
    /// Also the divisor that ScreenToWorldPoint uses to turn pixels into viewport fractions: x 480
    /// on a width of 1920 becomes 0.25.
    /// </summary>
    public Vector2 PixelSize => _camera.PixelSize;
    public bool IsOrthographic { get => _camera.IsOrthographic; set => _camera.IsOrthographic = value; }
    public float OrthographicSize { get => _camera.OrthographicSize; set => _camera.OrthographicSize = value; }
    public float NearClipPlane { get => _camera.NearClip; set => _camera.NearClip = value; }
    public float FarClipPlane { get => _camera.FarClip; set => _camera.FarClip = value; }
    public Platform.World.Ray ScreenPointToRay(Vector2 screenPoint) => _camera.ScreenPointToRay(screenPoint);

    /// <summary>A screen point (pixels, z the distance in front of the camera) in the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) =>
        _camera.ViewportToWorldPoint(new Vector3(screenPoint.X.Divide(_camera.PixelSize.X),
            screenPoint.Y.Divide(_camera.PixelSize.Y), screenPoint.Z));

    /// <summary>
    /// Keeps only x and y, so a caller going back through ScreenToWorldPoint must supply the depth
    /// itself.
    /// </summary>
    public Vector2 WorldToScreenPoint(Vector3 worldPoint)
    {
        var screen = _camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    public float GetPrespectiveCameraDistanceAtFrustumWidth(float width) => _camera.GetPrespectiveCameraDistanceAtFrustumWidth(width);

    public float GetPrespectiveCameraDistanceAtFrustumWidth(float width, float aspect) =>
        _camera.GetPrespectiveCameraDistanceAtFrustumWidth(width, aspect);

    public float GetPrespectiveCameraDistanceAtFrustumHeight(float height) => _camera.GetPrespectiveCameraDistanceAtFrustumHeight(height);
}

/// <summary>
/// Reports itself invalid, unlike the other Nop facades, which report themselves as not null; logic
/// that asks IsValid can therefore skip camera work.
/// </summary>
public sealed class NopCameraFacade : ICameraFacade
{
    public static readonly NopCameraFacade Instance = new();

    public bool IsValid => false;
    /// <summary>
    /// The same object as NopTransformFacade.Instance, so a position written through this camera
    /// shows up for that facade's other users too.
    /// </summary>
    public ITransformFacade Transform => NopTransformFacade.Instance;
    /// <summary>
    /// Zero on both axes, so check IsValid before dividing by it.
    /// </summary>
    public Vector2 PixelSize => Vector2.Zero;
    public bool IsOrthographic { get; set; }
    public float OrthographicSize { get; set; }
    public float NearClipPlane { get; set; }
    public float FarClipPlane { get; set; }
    public Platform.World.Ray ScreenPointToRay(Vector2 screenPoint) => default;
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => Vector3.Zero;
    public Vector2 WorldToScreenPoint(Vector3 worldPoint) => Vector2.Zero;
    public float GetPrespectiveCameraDistanceAtFrustumWidth(float width) => 0;
    public float GetPrespectiveCameraDistanceAtFrustumWidth(float width, float aspect) => 0;
    public float GetPrespectiveCameraDistanceAtFrustumHeight(float height) => 0;
}
