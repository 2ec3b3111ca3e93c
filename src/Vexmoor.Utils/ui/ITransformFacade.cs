using System.Numerics;
using Platform.Scene;

namespace Vexmoor.Utils.UI;

/// <summary>A transform seen through an interface, so logic can run over a real one, a checked one or none.</summary>
public interface ITransformFacade
{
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
