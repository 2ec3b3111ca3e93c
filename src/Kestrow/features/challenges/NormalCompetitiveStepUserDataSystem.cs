using Varnix;

/// <summary>Persists the competitive steps.</summary>
public sealed class NormalCompetitiveStepUserDataSystem : ISystem
{
    public NormalCompetitiveStepUserDataSystem(Contexts contexts)
    {
    }
}
