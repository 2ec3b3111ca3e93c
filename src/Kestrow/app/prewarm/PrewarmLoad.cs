/*
 * Requests every location in the constructor and keeps each handle's release action, so that one
 * later call gives back the whole group.
 */
using Kestrow.Views.Templates;
using Platform.Assets;
using Platform.Scene;

namespace Ostrane.Features.AddressableAssets;

/// <summary>One load of a group of assets: file assets as text, object templates as templates, held until released.</summary>
public sealed class PrewarmLoad
{
    private readonly List<Action> _releases = new();

    public PrewarmLoad(AssetStore store, IReadOnlyList<string> locations)
    {
        // The non-short-circuiting |= still calls Hold after a failure, so the remaining locations
        // are requested and held too.
        var failed = false;
        foreach (var location in locations)
        {
            if (ViewTemplates.IsShipped(location))
                failed |= Hold(store.LoadAssetAsync<SceneTemplate>(location));
            else
                failed |= Hold(store.LoadAssetAsync<TextAsset>(location));
        }
        Failed = failed;
        Task = System.Threading.Tasks.Task.CompletedTask;
    }

    public bool Failed { get; }

    public Task Task { get; }

    public void Release()
    {
        foreach (var release in _releases) release();
        // Emptying the list makes a repeated call release nothing twice.
        _releases.Clear();
    }

    private bool Hold<T>(AssetHandle<T> handle)
    {
        // Added whatever the status, so a failed handle is released with the others.
        _releases.Add(handle.Release);
        return handle.Status == AssetStatus.Failed;
    }
}
