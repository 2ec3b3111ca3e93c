using Varnix;

/// <summary>Skin pieces by rarity.</summary>
public sealed class SkinPiecesFeature : Feature
{
    public SkinPiecesFeature(Contexts contexts)
    {
    }
}
