#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges;

/// <summary>Competitive score of this challenge's latest completion, a fraction from 0 to 0.99.</summary>
public sealed class CurrentLevelFinishScore : IComponent
{
    public float Value;
}

/// <summary>Best competitive score of the challenge, a fraction from 0 to 0.99; kept per level and difficulty.</summary>
[Persisted(PersistedIn.Preferences, typeof(Systems.LevelFinishScoreUserDataSystem), nameof(Systems.LevelFinishScoreUserDataSystem.Key),
    KeyFrom = typeof(ChallengeLevelComponent), Kind = PersistedKind.Kept, Namespace = "Kestrow.Features.Challenges.Systems")]
public sealed class LevelFinishScore : IComponent
{
    public float Value;
}

/// <summary>
/// Competitive meter of a normal challenge: the first completion's score and the count of later completions that
/// reached it.
/// </summary>
public sealed class NormalCompetitiveStepComponent : IComponent
{
    public int Value;
    public float Percent;
}
