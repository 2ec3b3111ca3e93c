namespace Platform.World;

/// <summary>A render-pipeline settings asset: what a scene switches to, and back from, when it opens.</summary>
public sealed class RenderPipelineAsset
{
    public RenderPipelineAsset(string name)
    {
        Name = name;
    }

    public string Name { get; }
}
