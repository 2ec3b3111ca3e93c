namespace Kestrow.Features.Challenges.Systems;

/// <summary>A "MovesAndTime" level starts with its budget, its clock waiting for the first move.</summary>
public sealed class ChallengeMovesAndTimeStartSystem(Contexts contexts) : ChallengeLimitStartSystem(contexts, ChallengeLimit.MovesAndTime, () => Asset, ConsumablesAsset)
{
    public const string ConsumablesAsset = "Kestrow ChallengeGameUiMovesAndTimeViewWithConsumables";
    public const string Asset = "Kestrow ChallengeGameUiMovesAndTimeView";
}
