using Platform.Core;
using Platform.World;

namespace Kestrow.App.Runtime;

/// <summary>The engine's graphics settings the game switches: the active render pipeline.</summary>
public static class EngineGraphics
{
    public static RenderPipelineAsset? RenderPipeline
    {
        get => RenderPipelineValue.Value;
        set => RenderPipelineValue.Value = value;
    }

    private static readonly ProcessStatic<RenderPipelineAsset?> RenderPipelineValue = ProcessState.Static<RenderPipelineAsset?>(typeof(EngineGraphics), default(RenderPipelineAsset?), nameof(RenderPipeline));
}
