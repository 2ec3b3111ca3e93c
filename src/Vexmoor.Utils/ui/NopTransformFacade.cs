/*
 * Holds transform values in plain properties tied to no scene object, shared by the users of
 * Instance.
 */
using System.Numerics;
using Platform.Scene;

namespace Vexmoor.Utils.UI;

/// <summary>Stores what it is given and moves nothing.</summary>
public sealed class NopTransformFacade : ITransformFacade
{
    public static readonly NopTransformFacade Instance = new();

    public bool IsNull => false;
    public Vector3 Position { get; set; }
    public Vector3 LocalScale { get; set; }
    public Vector3 EulerAngles { get; set; }
    /// <summary>
    /// Starts as the all-zero default, not the identity rotation, until a value is set.
    /// </summary>
    public Quaternion Rotation { get; set; }
    public Vector3 Forward { get; set; }
    public void SetParent(Transform? transform, bool worldPositionStays) { }
    public void SetChild(Transform transform, bool worldPositionStays) { }
    /// <summary>
    /// Leaves Position as it was.
    /// </summary>
    public void SetPositionXY(Vector2 position) { }
}
