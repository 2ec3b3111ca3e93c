/*
 * Settings for a sound whose pitch is drawn between two bounds at each play, by default 1 to 1.5.
 */
using Platform.Audio;

namespace Vexmoor.Utils.Audio.Configuration;

public sealed class PitchRangeSoundConfiguration
{
    public AudioClip? AudioClip;
    public float Volume = 0.5f;
    public float MinPitch = 1f;
    public float MaxPitch = 1.5f;
}
