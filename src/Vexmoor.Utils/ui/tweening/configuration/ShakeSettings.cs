
namespace Vexmoor.Utils.Tweening.Configuration;

/// <summary>The settings every shake shares.</summary>
public abstract class ShakeSettings
{
    /// <summary>The duration of the tween</summary>
    public float Duration = 0.5f;

    /// <summary>The shake strength</summary>
    public float Strength = 1f;

    /// <summary>Indicates how much will the shake vibrate</summary>
    public int Vibrato = 10;

    /// <summary>Indicates how much the shake will be random (0 to 180 - values higher than 90 kind of suck, so beware). Setting it to 0 will shake along a single direction</summary>
    public float Randomness = 90f;

    /// <summary>If TRUE the shake will automatically fadeOut smoothly within the tween's duration, otherwise it will not</summary>
    public bool FadeOut = true;
}
