
namespace Ostrane.Features.Max.Model;

/// <summary>
/// A full-screen format as its provider reports it: the name of its retry line, the handler names of the network's
/// events in the log lines (the loaded line with its own pattern), and its click, revenue and failure events.
/// </summary>
public sealed record FullscreenFormat(
    string Name,
    string Loaded,
    string Displayed,
    string Clicked,
    string Hidden,
    string LoadFailed,
    string DisplayFailed,
    string RevenuePaid,
    FullscreenClickTrack TrackClick,
    FullscreenRevenueTrack TrackRevenue,
    FullscreenFailTrack TrackFail,
    string LoadedLine = "{0} - {1}");
