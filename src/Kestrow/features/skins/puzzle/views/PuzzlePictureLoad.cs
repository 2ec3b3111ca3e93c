using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Logging;
using Platform.UI;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>
/// Loads one picture of a puzzle by its reference into a slot of the widget: the slot's previous load is let go and
/// the new one owned by the returned handle. A reference left unset or a picture that does not load is logged and
/// shows the fallback picture instead, so the puzzle still lays out and reveals.
/// </summary>
internal static class PuzzlePictureLoad
{
    private static readonly Logger Logger = Log.For(nameof(PuzzlePictureLoad));

    public static AsyncOperationHandleDisposable<Sprite>? Load(AssetReference? reference, string puzzle, string picture, ref AssetHandle<Sprite>? handle,
        Func<Sprite> fallback, Action<Sprite> arrived)
    {
        if (reference is null || !reference.RuntimeKeyIsValid())
        {
            handle?.Release();
            handle = null;
            Logger.Warn($"Puzzle '{puzzle}' names no picture for its {picture}; it shows a plain one.");
            arrived(fallback());
            return null;
        }
        return AsyncOperationHandleHelper.LoadAsync<Sprite>(reference, done =>
        {
            if (done is { Status: AssetStatus.Succeeded, Result: { } sprite })
            {
                arrived(sprite);
                return;
            }
            Logger.Warn($"Puzzle '{puzzle}': the picture '{reference.Key}' of its {picture} did not load; it shows a plain one.");
            arrived(fallback());
        }, ref handle);
    }

    /// <summary>Lets go of a slot's load.</summary>
    public static void Release(ref AsyncOperationHandleDisposable<Sprite>? disposable, ref AssetHandle<Sprite>? handle)
    {
        disposable?.Dispose();
        disposable = null;
        handle?.Release();
        handle = null;
    }
}
