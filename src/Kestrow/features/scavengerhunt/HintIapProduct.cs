namespace ScavengerHunt;

/// <summary>An in-app product of hunt hints: the number of magnifying glasses in the pack.</summary>
public sealed class HintIapProduct
{
    public int Amount { get; init; }
}
