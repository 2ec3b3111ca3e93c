
/*
 * Wraps one timing-only configuration as an asset that can be shared.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class NoValueTweenConfigurationAsset(NoValueTweenConfiguration configuration) : TweenConfigurationAsset<NoValueTweenConfiguration>(configuration);
