/*
 * Guards an engine transform against use after its object is destroyed. Each override asks Live
 * first and reaches the base member only when it says yes. Otherwise an error goes to the debug
 * logger, writes and parenting calls are dropped, and reads give a neutral value.
 */
using System.Numerics;
using Platform.Scene;
using Vexmoor.Utils.Di.Logging;

namespace Vexmoor.Utils.UI;

/// <summary>As the engine facade, but a destroyed transform is reported (debug builds) and read as zero instead of failing.</summary>
public sealed class SafeEngineTransformFacade(Transform transform) : EngineTransformFacade(transform)
{
    public override Vector3 Position { get => Live() ? base.Position : Vector3.Zero; set { if (Live()) base.Position = value; } }

    public override Vector3 LocalScale { get => Live() ? base.LocalScale : Vector3.Zero; set { if (Live()) base.LocalScale = value; } }

    public override Vector3 EulerAngles { get => Live() ? base.EulerAngles : Vector3.Zero; set { if (Live()) base.EulerAngles = value; } }

    /// <summary>
    /// Identity rather than zero, because an all-zero quaternion is not a rotation.
    /// </summary>
    public override Quaternion Rotation { get => Live() ? base.Rotation : Quaternion.Identity; set { if (Live()) base.Rotation = value; } }

    public override Vector3 Forward { get => Live() ? base.Forward : Vector3.Zero; set { if (Live()) base.Forward = value; } }

    public override void SetParent(Transform? transform, bool worldPositionStays)
    {
        if (Live()) base.SetParent(transform, worldPositionStays);
    }

    public override void SetChild(Transform transform, bool worldPositionStays)
    {
        // Live checks the wrapped transform, which is the parent here, not the child passed in.
        if (Live()) base.SetChild(transform, worldPositionStays);
    }

    public override void SetPositionXY(Vector2 position)
    {
        if (Live()) base.SetPositionXY(position);
    }

    private bool Live()
    {
        if (!IsNull) return true;
        DebugOnlyEngineLogger.Instance.Log(LogType.Error, "Trying to use null transform facade");
        return false;
    }
}
