using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Skins.Views;

/// <summary>A glow that turns steadily, 90 degrees a second, about the view axis.</summary>
public sealed class FlareView : SceneComponent, IFrameUpdatable
{
    public const float DegreesPerSecond = 90;

    private RectTransform? _rect;
    private float _rot;

    protected override void OnAdded() => _rect = SceneObject.RectTransform();

    public void FrameUpdate(Platform.Core.FrameTime time)
    {
        // Kept within one turn: a float angle that only grows loses the small steps of a frame after long sessions.
        _rot = (_rot + time.DeltaTime * DegreesPerSecond) % 360;
        (_rect?.Transform ?? Transform).LocalEulerAngles = new System.Numerics.Vector3(0, 0, _rot);
    }
}
