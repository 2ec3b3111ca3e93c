
/*
 * Names the button moment at which SoundButtonExtension plays its sound.
 */
namespace Vexmoor.Utils.Features.ExtendableButtons.Enums;

public enum ButtonSoundLocation
{
    Up = 0,
    Down = 1,
    Click = 2,
}
