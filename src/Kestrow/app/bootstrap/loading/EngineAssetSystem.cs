
namespace Kestrow.App.Bootstrap.Loading;

/// <summary>
/// The engine's own start-up services. This platform's asset store needs no initialisation and the engine has no
/// online services, so both complete at once; the start-up keeps their places in its order.
/// </summary>
public static class EngineAssetSystem
{
    public static Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// Unloads every asset that nothing references any more. The asset store keeps only assets that a handle still
    /// holds and releases each with its last handle, so nothing unreferenced is left to unload.
    /// </summary>
    public static void UnloadUnusedAssets()
    {
    }
}
