
/*
 * Adds a snapping switch, off by default, to the shared shake settings.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class ShakePositionTweenConfiguration : ShakeSettings
{
    public bool Snapping;
}
