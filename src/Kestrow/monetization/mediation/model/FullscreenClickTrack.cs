using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;

namespace Ostrane.Features.Max.Model;

/// <summary>The format's click event: parameters, funnel, show time, network.</summary>
public delegate void FullscreenClickTrack(ITracking tracking, AdCallParameters parameters, string funnel, DateTime startTs, string network);
