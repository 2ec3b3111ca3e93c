
namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>The reward of a rewarded ad; only logged.</summary>
public sealed record MediationReward(string Label, int Amount)
{
    public override string ToString() => FormattableString.Invariant($"[Reward label: {Label}, amount: {Amount}]");
}
