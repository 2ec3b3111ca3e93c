
namespace Kestrow.Services.Store;

/// <summary>What the start-up shows for the installed version against the remote latest and minimum versions.</summary>
public enum ForceUpdateVerdict
{
    /// <summary>Up to date, or the check cannot be made: start-up goes on.</summary>
    None,

    /// <summary>Outdated but at or above the minimum: the popup with Skip.</summary>
    Skippable,

    /// <summary>Below the minimum: the popup without a way out.</summary>
    Forced,
}
