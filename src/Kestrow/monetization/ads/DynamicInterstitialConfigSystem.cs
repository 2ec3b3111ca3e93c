using System.Globalization;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>
/// Writes the pacing values only when its state flips: the dynamic pair once the highest level reached is at least
/// the start level, the values the app configuration had at set-up while below it. A start level below 1 turns it off.
/// </summary>
public sealed class DynamicInterstitialConfigSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    private static readonly ILogger _logger = new ChannelLogger(nameof(DynamicInterstitialConfigSystem));
    private readonly Contexts _contexts;
    private int _initialAdFreeSkips;
    private int _initialAdFreeSeconds;
    private bool? _prevActive;

    public DynamicInterstitialConfigSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.HighestLevel))
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        var app = _contexts.config.app;
        _initialAdFreeSkips = app.AdFreeSkips;
        _initialAdFreeSeconds = app.AdFreeSeconds;
        Apply();
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => throw new NotSupportedException();

    protected override void Execute(List<GameEntity> entities) => Apply();

    private void Apply()
    {
        var kestrow = _contexts.config.kestrow;
        var startLevel = kestrow.DynamicInterstitialConfigStartLevel;
        if (startLevel < 1) return;
        var highestLevel = _contexts.game.HighestLevelOrDefault(0);
        var active = highestLevel + 1 >= startLevel;
        if (_prevActive == active) return;

        var app = _contexts.config.app;
        app.AdFreeSkips = active ? kestrow.DynamicInterstitialConfigAdFreeSkips : _initialAdFreeSkips;
        app.AdFreeSeconds = active ? kestrow.DynamicInterstitialConfigAdFreeSeconds : _initialAdFreeSeconds;
        _prevActive = active;
        _logger.Info(string.Format(CultureInfo.InvariantCulture, "Dynamic Interstitial Config active: {0}", active));
    }
}
