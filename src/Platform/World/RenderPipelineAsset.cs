using System.Text.Json.Serialization;

namespace Platform.World;

/// <summary>A render-pipeline settings asset: what a scene switches to, and back from, when it opens.</summary>
public sealed class RenderPipelineAsset
{
    public RenderPipelineAsset(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Key of the pipeline's post-processing data asset; none for a pipeline without post-processing.</summary>
    public string? PostProcessDataKey { get; init; }

    /// <summary>The post-processing data once loaded from <see cref="PostProcessDataKey"/>.</summary>
    [JsonIgnore]
    public PostProcessingData? PostProcessData { get; set; }
}
