using Platform.UI;

namespace Ostrane.Features.Max.Model;

/// <summary>The banner operations the banner service calls; fire and forget.</summary>
public interface IBannerAdOperations
{
    void ShowBanner();

    void SetBannerBackgroundColor(Color color);

    void DestroyBanner();
}
