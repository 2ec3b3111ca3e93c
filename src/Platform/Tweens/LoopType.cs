
namespace Platform.Tweens;

/// <summary>How a looping tween starts its next cycle.</summary>
public enum LoopType
{
    /// <summary>Each cycle starts again from the start.</summary>
    Restart,

    /// <summary>Cycles alternate forward and backward.</summary>
    Yoyo,

    /// <summary>Each cycle continues from the end of the last one by the same change (values only; sequences restart).</summary>
    Incremental,
}
