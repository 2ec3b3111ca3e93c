using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Vexmoor.Utils.InputDetection;

/// <summary>Reads the engine's touches once a frame, apart from any UI element, and reports screen-space gestures.</summary>
public abstract class TouchGestureDetection : SceneComponent, IFrameUpdatable
{
    public void FrameUpdate(FrameTime time)
    {
        if (GameHost.Current is { } host) Detect(host.Input.Touches);
    }

    /// <summary>One frame of detection over the touches of that frame.</summary>
    public abstract void Detect(IReadOnlyList<Vector2> touches);

    protected static (float Distance, Vector2 Center) Pinch(IReadOnlyList<Vector2> touches)
    {
        var difference = touches[0] - touches[1];
        return (difference.Length(), touches[0] - difference * 0.5f);
    }
}
