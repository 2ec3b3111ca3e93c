using Platform.Core;
using Platform.World;
using Varnix.CodeGeneration;

namespace Kestrow.App.Runtime;

/// <summary>The engine's graphics settings the game switches: the active render pipeline.</summary>
public static partial class EngineGraphics
{
    [ProcessStatic] public static partial RenderPipelineAsset? RenderPipeline { get; set; }
}
