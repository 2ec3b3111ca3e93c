using Kestrow.Views.Ui;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>An icon that flies between the board and the interface.</summary>
public sealed class IconEffectView : BoardEffectView
{
    public UiImage? Image;

    public void SetSprite(string icon)
    {
        if (Image is not null) Image.Image.Icon = icon;
    }

    /// <summary>Tints the icon (the whole dot, for an effect without one).</summary>
    public void SetColor(Platform.UI.Color color)
    {
        if (Image is not null) Image.Color = color;
    }
}
