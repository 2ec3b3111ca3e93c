using Kestrow.Features.Challenges.Views;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// A "MovesAndTime" level starts with its budget, its clock waiting for the first move; its plain counter is the
/// catalog's.
/// </summary>
public sealed class ChallengeMovesAndTimeStartSystem(Contexts contexts) : ChallengeLimitStartSystem(contexts, ChallengeLimit.MovesAndTime, () => Assets.GetCatalog<MoveAndTimeAddressableAssetsCatalog>(contexts).ChallengeGameUiMovesAndTimeViewRef, ConsumablesAsset)
{
    public const string ConsumablesAsset = "Kestrow ChallengeGameUiMovesAndTimeViewWithConsumables";
    public const string Asset = "Kestrow ChallengeGameUiMovesAndTimeView";
}
