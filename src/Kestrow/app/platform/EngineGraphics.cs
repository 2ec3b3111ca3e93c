using Platform.Core;
using Platform.World;

/// <summary>The engine's graphics settings the game switches: the active render pipeline.</summary>
public static class EngineGraphics
{
    public static RenderPipelineAsset? RenderPipeline { get; set; }

    static EngineGraphics() => ProcessState.Register(typeof(EngineGraphics), () => RenderPipeline = null);
}
