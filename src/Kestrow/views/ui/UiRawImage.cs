using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Ui;

/// <summary>A widget's handle on the raw image of its object: the texture a camera draws into, its tint and alpha.</summary>
public class UiRawImage : UiGraphicHandle<RawImage>
{
    /// <summary>The engine raw image; the one on the same object unless set.</summary>
    public RawImage RawImage
    {
        get => Graphic;
        set => Graphic = value;
    }

    public RenderTexture? Texture
    {
        get => RawImage.Texture;
        set => RawImage.Texture = value;
    }
}
