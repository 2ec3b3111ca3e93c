using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;

namespace Ostrane.Features.Max.Model;

/// <summary>The format's failure event, for a load and a display failure alike.</summary>
public delegate void FullscreenFailTrack(ITracking tracking, AdCallParameters parameters, string errorCode, string errorMessage, int adNetworkErrorCode,
    string adNetworkErrorMessage, string funnel, DateTime startTs);
