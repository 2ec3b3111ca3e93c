using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// A view into the world from its object's position, looking along the object's +z with +y up and +x to the
/// right of the screen. Cameras draw in ascending <see cref="Depth"/>, each showing the mesh renderers of every
/// loaded scene whose layer is in <see cref="CullingMask"/>; the first one drawing to the screen fills it with its
/// <see cref="BackgroundColor"/> and later ones draw over it (the game keeps one camera active at a time). Screen points are pixels with the origin at the
/// bottom-left, y up; <see cref="PixelSize"/> follows the screen (set by <see cref="WorldModule"/>).
/// </summary>
public sealed class Camera : SceneComponent
{
    private float _fieldOfView = 60f;
    private RenderTexture? _targetTexture;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Camera);

    /// <summary>Vertical field of view in degrees, for perspective cameras.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the view's height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.FromHex("#DDE8F0");

    public float Depth { get; set; }

    /// <summary>Bit per renderer layer (0-31) that this camera shows.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>
    /// The texture the camera draws into instead of the screen; none draws to the screen. A camera with a texture
    /// takes the texture's size as its <see cref="PixelSize"/> and fills it with its <see cref="BackgroundColor"/>
    /// (a clear colour leaves what it does not draw see-through), before the screen's cameras draw.
    /// </summary>
    public RenderTexture? TargetTexture
    {
        get => _targetTexture;
        set
        {
            _targetTexture = value;
            if (value is not null) PixelSize = new Vector2(value.Width, value.Height);
        }
    }

    private Vector2 _pixelSize = new(1080, 1920);

    /// <summary>Size of the screen area (or of the <see cref="TargetTexture"/>) the camera draws to, in pixels.</summary>
    public Vector2 PixelSize
    {
        get => _pixelSize;
        set
        {
            if (_pixelSize == value) return;
            _pixelSize = value;
            PixelSizeChanged?.Invoke();
        }
    }

    /// <summary>Told after each change of <see cref="PixelSize"/> (a window resized), so what frames the view need not look every frame.</summary>
    public event Action? PixelSizeChanged;

    public float Aspect => PixelSize.Y > 0 ? PixelSize.X / PixelSize.Y : 1f;

    /// <summary>
    /// World to the camera's own frame (x right, y up, z forward), scale ignored; row-vector form. Kept until the
    /// camera's placement (or an ancestor's) changes: views project many points a frame, each through this matrix.
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var transform = Transform;
            if (_worldToCameraKept && _worldToCameraVersion == transform.Version) return _worldToCamera;
            _worldToCamera = Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(transform.Rotation) * Matrix4x4.CreateTranslation(transform.Position), out var inverse)
                ? inverse
                : Matrix4x4.Identity;
            (_worldToCameraVersion, _worldToCameraKept) = (transform.Version, true);
            return _worldToCamera;
        }
    }

    private Matrix4x4 _worldToCamera;
    private int _worldToCameraVersion;
    private bool _worldToCameraKept;

    /// <summary>
    /// The screen point (pixels, origin bottom-left) of a world point; z is its distance in front of the camera
    /// along the view direction (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint, WorldToCameraMatrix);
        Vector2 ndc;
        if (IsOrthographic)
        {
            ndc = new Vector2(local.X / (OrthographicSize * Aspect), local.Y / OrthographicSize);
        }
        else
        {
            var tan = HalfHeightTan;
            var depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            ndc = new Vector2(local.X / (depth * tan * Aspect), local.Y / (depth * tan));
        }
        return new Vector3((ndc.X + 1) * 0.5f * PixelSize.X, (ndc.Y + 1) * 0.5f * PixelSize.Y, local.Z);
    }

    /// <summary>The viewport point (x and y fractions of the view, (0, 0) lower left) of a world point; z as for the screen point.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var p = WorldToScreenPoint(worldPoint);
        return new Vector3(PixelSize.X > 0 ? p.X / PixelSize.X : 0, PixelSize.Y > 0 ? p.Y / PixelSize.Y : 0, p.Z);
    }

    /// <summary>
    /// The ray from the camera through a screen point (pixels, origin bottom-left). Perspective rays start at the
    /// camera's position; orthographic rays start on the camera's plane and run along the view direction.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var ndc = new Vector2(
            PixelSize.X > 0 ? screenPoint.X / PixelSize.X * 2 - 1 : 0,
            PixelSize.Y > 0 ? screenPoint.Y / PixelSize.Y * 2 - 1 : 0);
        var rotation = Transform.Rotation;
        var position = Transform.Position;
        if (IsOrthographic)
        {
            var offset = new Vector3(ndc.X * OrthographicSize * Aspect, ndc.Y * OrthographicSize, 0);
            return new Ray(position + Vector3.Transform(offset, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }
        var tan = HalfHeightTan;
        var direction = new Vector3(ndc.X * tan * Aspect, ndc.Y * tan, 1);
        return new Ray(position, Vector3.Transform(direction, rotation));
    }

    /// <summary>
    /// The world point of a viewport point (x and y fractions of the view, (0, 0) lower left) at the distance z in
    /// front of the camera along its view direction.
    /// </summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var ndc = new Vector2(viewportPoint.X * 2 - 1, viewportPoint.Y * 2 - 1);
        var local = IsOrthographic
            ? new Vector3(ndc.X * OrthographicSize * Aspect, ndc.Y * OrthographicSize, viewportPoint.Z)
            : new Vector3(ndc.X * HalfHeightTan * Aspect * viewportPoint.Z, ndc.Y * HalfHeightTan * viewportPoint.Z, viewportPoint.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The pixels one world unit spans on the screen at <paramref name="depth"/> in front of the camera (any depth for an orthographic one).</summary>
    public float PixelsPerWorldUnitAt(float depth) =>
        IsOrthographic ? PixelSize.Y / (2 * OrthographicSize) : PixelSize.Y / (2 * Math.Max(depth, 1e-6f) * HalfHeightTan);

    private float HalfHeightTan => MathF.Tan(FieldOfView * MathF.PI / 360f);
}
