
namespace Vexmoor.Utils.Extensions;

/// <summary>Alpha and rich-text tags of text labels.</summary>
public static class SpriteRendererExtensions
{
    public static void SetAlpha(this Platform.World.SpriteRenderer spriteRenderer, float normalizedAlpha) =>
        spriteRenderer.Color = spriteRenderer.Color with { A = normalizedAlpha };
}
