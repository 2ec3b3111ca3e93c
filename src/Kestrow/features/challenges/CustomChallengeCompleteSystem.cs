using Varnix;

/// <summary>Marks claimed challenges completed.</summary>
public sealed class CustomChallengeCompleteSystem : ISystem
{
    public CustomChallengeCompleteSystem(Contexts contexts)
    {
    }
}
