using System.Numerics;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// What one camera draws: opaque meshes, then see-through ones from far to near. The opaque ones come in reverse
/// scene order, to be drawn with a strict (less-than) depth test: that gives the picture of scene order with a
/// less-or-equal test (of two surfaces at the same depth the one later in the scene shows), while what lies on top
/// (the cars, added after the lot) is drawn before the ground under it, so the hidden ground is never shaded.
/// </summary>
public sealed class CameraPass
{
    internal CameraPass()
    {
    }

    public Camera Camera { get; private set; } = null!;

    public Matrix4x4 WorldToCamera { get; private set; }

    public Vector3 Position { get; private set; }

    /// <summary>The texture the pass draws into; none for the screen.</summary>
    public RenderTexture? Target { get; private set; }

    public int DrawCount => Opaque.Count + Transparent.Count;

    public List<MeshDraw> Opaque { get; } = new();

    public List<MeshDraw> Transparent { get; } = new();

    /// <summary>The world texts the camera shows, drawn after the see-through meshes (a pass onto the screen only).</summary>
    public List<WorldText> Texts { get; } = new();

    /// <summary>
    /// World to OpenGL clip space for a view of <paramref name="viewSize"/> pixels, in row-vector form: the camera looks
    /// along +z, GL's eye space along −z, so the view flips z before the projection.
    /// </summary>
    public Matrix4x4 WorldToClip(Vector2 viewSize) => WorldToCamera * Matrix4x4.CreateScale(1, 1, -1) * Projection(Camera, viewSize);

    /// <summary>The camera's OpenGL clip-space projection (of an eye space looking along −z), in row-vector form.</summary>
    public static Matrix4x4 Projection(Camera camera, Vector2 viewSize)
    {
        var aspect = viewSize.Y > 0 ? viewSize.X / viewSize.Y : 1f;
        float near = camera.NearClip, far = camera.FarClip;
        if (camera.IsOrthographic)
        {
            var size = camera.OrthographicSize;
            return new Matrix4x4(
                1 / (size * aspect), 0, 0, 0,
                0, 1 / size, 0, 0,
                0, 0, -2 / (far - near), 0,
                0, 0, -(far + near) / (far - near), 1);
        }
        var f = 1 / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>
    /// The screen pixels (origin top-left) a mesh placed at <paramref name="localToWorld"/> can cover in a view of
    /// <paramref name="viewSize"/>: its bounding box's corners projected. A box reaching behind a perspective camera
    /// may cover anything, so it gets the whole view.
    /// </summary>
    public static RectF ScreenBounds(Mesh mesh, in Matrix4x4 localToWorld, in Matrix4x4 worldToClip, Vector2 viewSize)
    {
        var (min, max) = mesh.Bounds;
        var toClip = localToWorld * worldToClip;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var c = 0; c < 8; c++)
        {
            if (ToScreen(BoxCorner(min, max, c), toClip, viewSize) is not { } at) return new RectF(0, 0, viewSize.X, viewSize.Y);
            left = MathF.Min(left, at.X);
            right = MathF.Max(right, at.X);
            top = MathF.Min(top, at.Y);
            bottom = MathF.Max(bottom, at.Y);
        }
        return RectF.FromMinMax(new Vector2(left, top), new Vector2(right, bottom));
    }

    /// <summary>The screen pixel (origin top-left) a point lands on in a view of <paramref name="viewSize"/>; none at or behind the camera's plane.</summary>
    private static Vector2? ToScreen(Vector3 point, in Matrix4x4 localToClip, Vector2 viewSize)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), localToClip);
        if (!(clip.W > 1e-5f)) return null;
        return new Vector2((clip.X / clip.W + 1) * 0.5f * viewSize.X, (1 - clip.Y / clip.W) * 0.5f * viewSize.Y);
    }

    /// <summary>Corner <paramref name="index"/> (0–7) of the box from <paramref name="min"/> to <paramref name="max"/>, numbered by its bits: x 1, y 2, z 4, set for the max side.</summary>
    private static Vector3 BoxCorner(Vector3 min, Vector3 max, int index) =>
        new((index & 1) == 0 ? min.X : max.X, (index & 2) == 0 ? min.Y : max.Y, (index & 4) == 0 ? min.Z : max.Z);

    internal void Reset(Camera camera)
    {
        Camera = camera;
        WorldToCamera = camera.WorldToCameraMatrix;
        Position = camera.Transform.Position;
        Target = camera.TargetTexture;
        Opaque.Clear();
        Transparent.Clear();
        Texts.Clear();
    }
}
