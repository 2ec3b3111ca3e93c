/*
 * Holds the clip, volume and pitch settings that SoundButtonExtension plays.
 */
using Vexmoor.Utils.Audio.Configuration;

namespace Vexmoor.Utils.Features.ExtendableButtons.Configurations;

public sealed class SoundButtonExtensionConfiguration
{
    public SimpleSoundConfiguration Sound = new();
}
