using Kestrow.Views;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Services.Privacy;

/// <summary>Opens one start-up privacy popup with a new completion handle.</summary>
internal static class GdprPopupLoader
{
    public static Task<bool> Open(Contexts contexts, AssetReference reference)
    {
        var handle = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        contexts.game.CreateAsyncAppPopup(reference, false, handle);
        return handle.Task;
    }
}
