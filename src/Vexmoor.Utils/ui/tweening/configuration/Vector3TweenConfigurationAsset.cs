
/*
 * Wraps one 3D configuration as an asset that can be shared.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class Vector3TweenConfigurationAsset(Vector3TweenConfiguration configuration) : TweenConfigurationAsset<Vector3TweenConfiguration>(configuration);
