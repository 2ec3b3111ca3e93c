using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.EventHub.Views;

/// <summary>
/// One tile of the event hub, as its feature declares it: what it shows (title, icon, colour), when it is listed,
/// when it is locked, when it carries a badge, its countdown and what a tap opens. Every rule reads the state at the
/// moment the hub opens (the countdown every second), so a tile needs no state of its own.
/// </summary>
public sealed class EventHubTile
{
    /// <summary>A name for logs and tests ("Puzzles").</summary>
    public required string Name { get; init; }

    public required string TitleKey { get; init; }

    public required string Icon { get; init; }

    public Color Color { get; init; } = UiPalette.Accent;

    /// <summary>Banner tiles stand wide at the top of the hub; the others are cards below them.</summary>
    public bool Banner { get; init; }

    /// <summary>Whether the feature is on at all; a tile that is not visible is never created.</summary>
    public required Func<Contexts, bool> IsVisible { get; init; }

    /// <summary>Locked: shown under an overlay that takes the taps.</summary>
    public Func<Contexts, bool> IsOverlay { get; init; } = _ => false;

    /// <summary>The main-track level a locked tile opens at, named on its lock; none for a tile locked by something else.</summary>
    public Func<Contexts, int>? UnlockLevel { get; init; }

    /// <summary>The tile's badge: something waits there for the player.</summary>
    public Func<Contexts, bool> IsNotification { get; init; } = _ => false;

    /// <summary>The time left of the event behind the tile, or none when it shows no countdown.</summary>
    public Func<Contexts, TimeSpan?>? TimeLeft { get; init; }

    /// <summary>How the countdown reads (days and hours unless the feature says otherwise).</summary>
    public Func<TimeSpan, string> FormatTime { get; init; } = EventHubTimes.DaysAndHours;

    public required Action<Contexts> Open { get; init; }

    /// <summary>Adds the tile's view to its row: the tile's own kind, or one that reads these rules.</summary>
    public Func<SceneObject, EventScreenElementView> CreateElement { get; init; } = row => row.AddComponent<HubTileElementView>();
}
