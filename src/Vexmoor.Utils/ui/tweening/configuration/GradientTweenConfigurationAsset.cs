
/*
 * Passes a gradient tween configuration to the generic asset base class.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class GradientTweenConfigurationAsset(GradientTweenConfiguration configuration) : TweenConfigurationAsset<GradientTweenConfiguration>(configuration);
