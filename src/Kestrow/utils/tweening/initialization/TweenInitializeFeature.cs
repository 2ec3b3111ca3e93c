using Kestrow;
using Varnix;

namespace Vexmoor.Utils.Tweening.Initialization;

/// <summary>Sizes the tween engine's pools from the configuration asset at a resource path, once, at initialisation.</summary>
public sealed class TweenInitializeFeature : Feature
{
    public TweenInitializeFeature(Contexts contexts, string tweenConfigResourcePath) : base(nameof(TweenInitializeFeature))
    {
        Add(new TweenInitializeSystem(tweenConfigResourcePath));
    }
}
