using Varnix;

namespace Kestrow.Features.MiniGames.GiftBox;

/// <summary>Gift boxes: a box drops in where the last car of a gift-box level left, holds the level's completion and opens its popup.</summary>
public sealed class GiftBoxFeature : Feature
{
    public GiftBoxFeature(Contexts contexts)
    {
        Add(new InitializeGiftBoxFeatureSystem(contexts));
        Add(new SpawnGiftBoxSystem(contexts));
        Add(new SpawnGiftPopUpSystem(contexts));
        Add(new ActivateGiftboxSystem(contexts));
    }
}
