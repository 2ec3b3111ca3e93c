
namespace Vexmoor.Utils.EditorAssets;

/// <summary>A rich-text sprite asset the editor updates; the updating is editor work.</summary>
public sealed class SpriteAssetUpdater
{
    public string? SpriteAsset;
}
