/*
 * Stands in for a banner network by turning each banner call into one debug line. It keeps no
 * state besides its logger, so calls may come in any order, and showing or destroying before
 * initialisation works too.
 */
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model;
using Platform.UI;

namespace Ostrane.Features.Max.Dummy.Model;

/// <summary>A banner provider that only logs.</summary>
public class DummyBannerAdProvider : IBannerAdProvider
{
    private readonly ILogger _logger = new ChannelLogger(typeof(DummyBannerAdProvider).FullName!);

    public void InitializeBannerAds() => _logger.Debug("Initialize Banner Ads");

    public void ShowBanner() => _logger.Debug("Show Banner");

    public void SetBannerBackgroundColor(Color color) => _logger.Debug(string.Format("Set banner background color to {0}", color));

    public void DestroyBanner() => _logger.Debug("Destroy Banner");
}
