using Varnix;

/// <summary>Persists the challenge finish scores.</summary>
public sealed class LevelFinishScoreUserDataSystem : ISystem
{
    public LevelFinishScoreUserDataSystem(Contexts contexts)
    {
    }
}
