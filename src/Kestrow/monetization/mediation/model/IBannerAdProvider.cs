
namespace Ostrane.Features.Max.Model;

/// <summary>A banner provider; it initialises itself.</summary>
public interface IBannerAdProvider : IBannerAdOperations
{
    void InitializeBannerAds();
}
