using Kestrow.App.Config;
using Kestrow.Core.Tweens;
using Platform.Logging;
using Platform.Tweens;
using Varnix;

namespace Vexmoor.Utils.Tweening.Initialization;

public sealed class TweenInitializeSystem(string tweenConfigResourcePath) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For<TweenInitializeSystem>();
    private readonly string _tweenConfigResourcePath = tweenConfigResourcePath;

    public void Initialize()
    {
        // A missing or unreadable asset is not worth a failed start: the pools then start at the shipped sizes.
        ITweenInitializeConfig config = ShippedConfigs.LoadOrDefault<TweenCapacityConfig>(_tweenConfigResourcePath, Logger);
        TweenManager.Current.SetCapacity(Math.Max(0, config.TweenersCapacity), Math.Max(0, config.SequencesCapacity));
    }
}
