using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>The spinner a cell shows until its icon has loaded: it turns 30 degrees every 0.1 s until stopped.</summary>
public sealed class SpinningLoadingIconView : SceneComponent, IFrameUpdatable
{
    public const float StepDegrees = 30;
    public const float StepSeconds = 0.1f;

    private bool _spinning = true;
    private float _wait = StepSeconds;

    public bool IsSpinning => _spinning;

    public void FrameUpdate(FrameTime time)
    {
        if (!_spinning) return;
        _wait -= time.DeltaTime;
        while (_wait <= 0)
        {
            _wait += StepSeconds;
            Transform.LocalEulerAngles += new Vector3(0, 0, StepDegrees);
        }
    }

    /// <summary>The icon is there: the spin stops and the spinner goes.</summary>
    public void Stop()
    {
        _spinning = false;
        SceneObject.SetActive(false);
    }
}
