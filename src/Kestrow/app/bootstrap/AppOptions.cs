/// <summary>
/// How the executable starts the app, filled from its command line: where data lives, the seed and the remote
/// values of a reproducible run, and how many frames to run. <see cref="AppController"/> applies them at creation.
/// </summary>
public sealed class AppOptions
{
    /// <summary>The data folder (preferences, analytics log, remote values); none uses the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Seeds the shared random streams (<c>--seed</c>), so a run repeats exactly.</summary>
    public int? Seed { get; init; }

    /// <summary>The remote-configuration file; none reads <c>remote-config.json</c> in the data folder.</summary>
    public string? RemoteConfigPath { get; init; }

    /// <summary>Frames to run before quitting; none runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Runs without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>A fixed start of the game's clock (the dates then advance with the frame loop's clock); none reads the system clock.</summary>
    public DateTime? ClockStartUtc { get; init; }

    /// <summary>The types feature discovery looks at; none takes the program's <see cref="FeatureRegistry"/>.</summary>
    public IReadOnlyList<Type>? FeatureTypes { get; init; }

    /// <summary>How long a start-up step waits for an outside service before it goes on without it.</summary>
    public TimeSpan ServiceTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The name of the shipped asset that lists the asset catalogs.</summary>
    public string CatalogCollectionAsset { get; init; } = "Addressable Assets Catalog";
}
