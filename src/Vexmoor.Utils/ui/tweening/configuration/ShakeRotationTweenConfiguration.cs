
/*
 * Gives rotation shakes their own type, with just the shared settings.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class ShakeRotationTweenConfiguration : ShakeSettings;
