
/*
 * Wraps one material float configuration as an asset, so several users can share it.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class MaterialNormalizedFloatTweenConfigurationAsset(MaterialNormalizedFloatTweenConfiguration configuration)
    : TweenConfigurationAsset<MaterialNormalizedFloatTweenConfiguration>(configuration);
