/*
 * Settings for a sound played at one fixed volume and pitch.
 */
using Platform.Audio;

namespace Vexmoor.Utils.Audio.Configuration;

public sealed class SimpleSoundConfiguration
{
    public AudioClip? AudioClip;
    public float Volume = 0.5f;
    public float Pitch = 1f;
}
