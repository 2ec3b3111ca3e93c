using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;

namespace Ostrane.Features.Max.Model;

/// <summary>The format's revenue event.</summary>
public delegate void FullscreenRevenueTrack(ITracking tracking, AdCallParameters parameters, string funnel, double revenue, string country, string network,
    string adUnitId, string creativeId, DateTime startTs);
