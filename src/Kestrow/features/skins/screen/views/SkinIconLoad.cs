using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.UI;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// A skin's picture loaded by reference: the skin's own icon reference when it has one, else the shipped sprite of
/// its kind's drawn icon ("Skin Icon car"). The caller owns the load's handle and releases it when its image goes.
/// </summary>
public static class SkinIconLoad
{
    public const string DrawnIconPrefix = "Skin Icon ";

    public static AssetReference ReferenceOf(SkinData skin) =>
        skin.IconReference is { } own && own.RuntimeKeyIsValid() ? own : new AssetReference(DrawnIconPrefix + SkinSwatch.IconOf(skin));

    /// <summary>The picture the progress bar and its rewards show: the skin's progress override when it names one, else <see cref="ReferenceOf"/>.</summary>
    public static AssetReference ProgressReferenceOf(SkinData skin) =>
        skin.ProgressIconOverrideReference is { } over && over.RuntimeKeyIsValid() ? over : ReferenceOf(skin);

    /// <summary>
    /// Lets go of <paramref name="handle"/>'s previous load, loads <paramref name="skin"/>'s picture
    /// (<paramref name="reference"/>, else <see cref="ReferenceOf"/>) into it and puts it on <paramref name="image"/>
    /// when it arrives, in the skin's colour (a drawn sprite carries a shape, not a colour), then runs
    /// <paramref name="arrived"/>. A load that fails
    /// (logged by the store) leaves the drawn icon of the skin's kind.
    /// </summary>
    public static void Load(SkinData skin, UiImage image, ref AssetHandle<Sprite>? handle, AssetReference? reference = null, Action? arrived = null)
    {
        image.Color = SkinSwatch.ColorOf(skin);
        AsyncOperationHandleHelper.LoadAsync<Sprite>(reference ?? ReferenceOf(skin), done =>
        {
            image.Sprite = done is { Status: AssetStatus.Succeeded, Result: { } sprite } ? sprite : new Sprite(skin.Id) { Icon = SkinSwatch.IconOf(skin) };
            arrived?.Invoke();
        }, ref handle);
    }

    public static void Release(ref AssetHandle<Sprite>? handle)
    {
        handle?.Release();
        handle = null;
    }
}
