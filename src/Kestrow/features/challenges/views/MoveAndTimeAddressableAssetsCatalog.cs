using Kestrow.Features.Challenges.Systems;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The plain heads-up counter of a moves-and-time level (the one without consumable buttons).</summary>
public sealed class MoveAndTimeAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference ChallengeGameUiMovesAndTimeViewRef = new(ChallengeMovesAndTimeStartSystem.Asset);
}
