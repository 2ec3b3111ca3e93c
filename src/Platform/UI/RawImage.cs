using Platform.World;

namespace Platform.UI;

/// <summary>
/// Shows a <see cref="RenderTexture"/> over its rectangle, tinted by <see cref="Graphic.Color"/>: the picture a
/// second camera draws into the interface. Without a texture, or before a camera has drawn into it, it draws
/// nothing (and still takes the pointer while <see cref="Graphic.RaycastTarget"/>).
/// </summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }

    protected internal override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        if (Texture is null || screenRect.Width <= 0 || screenRect.Height <= 0) return;
        context.Texture(context.ToTopLeft(screenRect), Texture, Shade(Color, groupAlpha));
    }
}
