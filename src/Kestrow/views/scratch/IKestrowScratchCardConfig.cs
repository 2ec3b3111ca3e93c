using System.Numerics;
using Kestrow.App.Config;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Views.Scratch;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The scratch card: switch, brush, progress, textures and the demonstration stroke.</summary>
public interface IKestrowScratchCardConfig
{
    [ConfigHeader("ScratchCard")]
    bool ScratchEnabled { get; }

    AssetReference Brush { get; }

    AssetReference Progress { get; }

    float AutoComplete { get; }

    float AnimationDuration { get; }

    List<AssetReference> BrushTextureReferences { get; }

    List<AssetReference> SurfaceTextureReferences { get; }

    Vector2 ScratchTextureScale { get; }

    float StartPos { get; }

    float EndPos { get; }
}
