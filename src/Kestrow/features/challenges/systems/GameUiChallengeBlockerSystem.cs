using Kestrow.Levels.Lifecycle.Systems;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>Hides the default in-level HUD while a challenge level runs: the challenge HUD takes its place.</summary>
public sealed class GameUiChallengeBlockerSystem(Contexts contexts) : DefaultHudBlockerSystem(contexts)
{
    protected override bool Hides(GameContext game) => game.levelType.Value == "Challenge";
}
