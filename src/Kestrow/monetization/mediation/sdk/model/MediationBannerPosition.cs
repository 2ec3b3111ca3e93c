
namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>Where the network places the banner; the values are the network's own.</summary>
public enum MediationBannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    BottomCenter = 7,
}
