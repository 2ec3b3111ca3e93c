using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The build panel's thumbnails: each row holds the handle of its latest load, lets go of it before the next and
/// when it is destroyed. A reference without a key, or one whose asset is missing, shows no image.
/// </summary>
public static class IdleUiThumbnails
{
    /// <summary>The reference at <paramref name="position"/> of <paramref name="refs"/>; none outside the list.</summary>
    public static AssetReference? At(AssetReference[] refs, int position) => position >= 0 && position < refs.Length ? refs[position] : null;

    /// <summary>Releases the previous load, then loads <paramref name="reference"/> synchronously into <paramref name="handle"/>.</summary>
    public static Sprite? Load(AssetReference? reference, ref AssetHandle<Sprite>? handle)
    {
        Release(ref handle);
        if (reference is null || !reference.RuntimeKeyIsValid()) return null;
        var loaded = Assets.Store.LoadAssetAsync<Sprite>(reference.Key);
        handle = loaded;
        // A missing asset was logged by the store; the row shows no image.
        return loaded.Status == AssetStatus.Succeeded ? loaded.Result : null;
    }

    public static void Release(ref AssetHandle<Sprite>? handle)
    {
        if (handle is { IsValid: true } valid) valid.Release();
        handle = null;
    }

    /// <summary>Shows <paramref name="sprite"/> in each image; an image without one is hidden.</summary>
    public static void Show(Sprite? sprite, params UiImage?[] images)
    {
        foreach (var image in images)
        {
            if (image is null) continue;
            if (sprite is not null) image.Sprite = sprite;
            image.SceneObject.SetActive(sprite is not null);
        }
    }
}
