
namespace Ostrane.Features.Max.Model;

/// <summary>
/// A full-screen format as its provider reports it: the name of its retry line and its click, revenue and failure events.
/// </summary>
public sealed record FullscreenFormat(
    string Name,
    FullscreenClickTrack TrackClick,
    FullscreenRevenueTrack TrackRevenue,
    FullscreenFailTrack TrackFail);
