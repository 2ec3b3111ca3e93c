using System.Numerics;

namespace Vexmoor.Utils.UI;

/// <summary>A camera seen through an interface, so logic can run over a real one or none.</summary>
public interface ICameraFacade
{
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
