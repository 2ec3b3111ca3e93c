using Platform.UI;

namespace Vexmoor.Utils.EditorAssets;

/// <summary>Sprites the editor packs into <see cref="GeneratedTexture"/>; the packing is editor work.</summary>
public sealed class SpriteAtlasTexturePacker
{
    public List<Sprite> Sprites = new();
    public Sprite? GeneratedTexture;
}
