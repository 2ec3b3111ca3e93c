using Ostrane.Features.AddressableAssets;

namespace Ostrane.Features.Prewarm.Runtime;

/// <summary>
/// A labelled group of assets whose downloadable bundles must be on the device before they are needed. A run
/// lists the group's assets, drops those already cached and loads the rest once (which downloads and caches
/// them); the loaded assets are released again unless the group keeps them. Callers during a run share it; a
/// completed group answers true from then on; a run that failed raises the same failure to every later caller.
/// </summary>
public class PreWarmGroup
{
    [AddressableLabel(true)]
    public string Label = "";

    public bool KeepInMemory;

    private Task<bool>? _currentTask;
    private PrewarmLoad? _handle;

    /// <summary>Whether the group applies on this device.</summary>
    public virtual bool Predicate => true;

    public bool IsComplete => _currentTask is { IsCompletedSuccessfully: true, Result: true };

    /// <summary>True when the group needs nothing more, false when its load failed.</summary>
    public async Task<bool> Execute(AddressablesService addressablesService)
    {
        if (!Predicate || Label == string.Empty || IsComplete) return true;
        if (_currentTask is null || _currentTask.IsCompletedSuccessfully) _currentTask = ExecuteImplementation(addressablesService);
        return await _currentTask;
    }

    private async Task<bool> ExecuteImplementation(AddressablesService addressablesService)
    {
        var locations = await addressablesService.LoadResourceLocationsAsync(Label);
        var remaining = await FilterCachedAssets(locations, addressablesService);
        if (remaining.Count == 0) return true;
        _handle = addressablesService.LoadAssetsAsync(remaining);
        await _handle.Task;
        if (_handle.Failed) return false;
        if (!KeepInMemory) _handle.Release();
        return true;
    }

    private async Task<List<string>> FilterCachedAssets(IReadOnlyList<string> locations, AddressablesService addressablesService)
    {
        if (KeepInMemory) return locations.ToList();
        var kept = new List<string>();
        foreach (var location in locations)
        {
            if (!await addressablesService.IsAssetCachedAsync(location)) kept.Add(location);
        }
        return kept;
    }
}
