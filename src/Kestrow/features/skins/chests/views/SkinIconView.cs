using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Skins.Chests.Views;

/// <summary>A skin's icon in the skin's colour, shown or hidden as a whole.</summary>
public abstract class SkinIconView : SceneComponent
{
    public UiImage? Icon;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SetIcon(Sprite icon, Color color)
    {
        if (Icon is null) return;
        Icon.Sprite = icon;
        Icon.Color = color;
    }
}
