/*
 * Gives logic a camera to talk to when there is no real one. It reports itself invalid, answers
 * measurements and conversions with zero or default values, and only remembers the settings
 * written to it. Users of Instance share those settings, so a value written by one is read by
 * another.
 */
using System.Numerics;

namespace Vexmoor.Utils.UI;

public sealed class NopCameraFacade : ICameraFacade
{
    public static readonly NopCameraFacade Instance = new();

    public bool IsValid => false;
    public ITransformFacade Transform => NopTransformFacade.Instance;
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
