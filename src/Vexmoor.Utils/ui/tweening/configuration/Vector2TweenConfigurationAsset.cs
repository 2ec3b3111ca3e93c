
/*
 * Wraps one 2D configuration as an asset that can be shared.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class Vector2TweenConfigurationAsset(Vector2TweenConfiguration configuration) : TweenConfigurationAsset<Vector2TweenConfiguration>(configuration);
