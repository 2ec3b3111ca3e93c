namespace Platform.World;

/// <summary>The lookup textures of the post effects, by asset key.</summary>
public sealed class PostProcessingTextures
{
    public string[] BlueNoise { get; set; } = [];

    public string[] FilmGrain { get; set; } = [];

    public string? SmaaArea { get; set; }

    public string? SmaaSearch { get; set; }
}
