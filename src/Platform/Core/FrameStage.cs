namespace Platform.Core;

/// <summary>
/// Where an engine module's hook runs in the frame. The frame is:
/// backend input poll, time update, main-thread continuations and dispatch queue, <see cref="EarlyUpdate"/>
/// (scene loading), <see cref="InputDispatch"/> (the UI event system), the bootstrap's update,
/// <see cref="Update"/> (per-frame scene components), tweens, <see cref="Late"/> (layout), then render and present.
/// </summary>
public enum FrameStage
{
    EarlyUpdate,
    InputDispatch,
    Update,
    Late,
}
