namespace Platform.World;

/// <summary>
/// The render pipeline's post-processing data: the shader of the combined final colour pass and the lookup textures
/// the post effects sample (blue noise for dithering, film grain, and the area and search tables of the
/// morphological anti-aliasing), each held by asset key. A pipeline without them draws no post effects; the desktop
/// renderer draws none in any case, so this data is only held.
/// </summary>
public class PostProcessingData
{
    public PostProcessingShaders Shaders { get; set; } = new();

    public PostProcessingTextures Textures { get; set; } = new();
}
