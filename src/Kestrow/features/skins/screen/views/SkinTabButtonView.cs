using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>One tab of the skin screen's strip: its button, which shows its page, and the page's icon where the tab has one.</summary>
public sealed class SkinTabButtonView : SceneComponent
{
    public UiImage? Icon;
#pragma warning disable IDE1006 // The tab template's field keeps its authored name.
    public UiButton? button;
#pragma warning restore IDE1006

    public void SetIcon(Sprite? sprite)
    {
        if (Icon is not null) Icon.Sprite = sprite;
    }
}
