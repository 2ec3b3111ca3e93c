using Platform.Audio;
using Platform.Tweens;

namespace Vexmoor.Utils.Features.AnimatedButtons;

/// <summary>How an animated button shrinks while pressed and which sound it plays.</summary>
public sealed class AnimatedButtonConfiguration
{
    public AudioClip? ButtonClickSfx;
    public float ButtonDownPitch = 1f;
    public float ButtonClickPitch = 1.3f;
    public Ease ButtonAnimationCurve = Ease.Linear;
    public float ButtonAnimationTime = 0.15f;
    public float ButtonOnPointerDownScale = 0.9f;
}
