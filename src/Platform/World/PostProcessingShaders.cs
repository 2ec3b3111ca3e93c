namespace Platform.World;

/// <summary>The shaders of the post-processing passes, by asset key.</summary>
public sealed class PostProcessingShaders
{
    /// <summary>The combined final colour pass (the uber-post shader); none when the pass is left out.</summary>
    public string? UberPost { get; set; }
}
