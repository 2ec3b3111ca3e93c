
/*
 * Passes a colour tween configuration to the generic asset base class.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class ColorTweenConfigurationAsset(ColorTweenConfiguration configuration) : TweenConfigurationAsset<ColorTweenConfiguration>(configuration);
