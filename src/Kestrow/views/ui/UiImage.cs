using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>A widget's handle on the engine image of its object: sprite, colour and alpha.</summary>
public class UiImage : UiGraphicHandle<Image>
{
    /// <summary>The engine image; the one on the same object unless set.</summary>
    public Image Image
    {
        get => Graphic;
        set => Graphic = value;
    }

    public Sprite? Sprite
    {
        get => Image.Sprite;
        set => Image.Sprite = value;
    }

    /// <summary>The image takes its sprite's own size.</summary>
    public void SetNativeSize() => Image.SetNativeSize();
}
