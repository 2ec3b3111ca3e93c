
/*
 * Passes a float tween configuration to the generic asset base class.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class FloatTweenConfigurationAsset(FloatTweenConfiguration configuration) : TweenConfigurationAsset<FloatTweenConfiguration>(configuration);
