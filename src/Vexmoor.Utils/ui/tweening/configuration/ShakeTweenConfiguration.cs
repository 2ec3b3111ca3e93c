
/*
 * Adds a Z axis switch, on by default, to the shared shake settings.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class ShakeTweenConfiguration : ShakeSettings
{
    public bool IgnoreZAxis = true;
}
