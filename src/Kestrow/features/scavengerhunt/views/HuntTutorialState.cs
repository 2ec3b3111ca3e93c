using Kestrow;
using ScavengerHunt.Model;

namespace ScavengerHunt.Views;

/// <summary>Whether the hunt's step tutorial is running now, and the object it waits for.</summary>
public static class HuntTutorialState
{
    public static bool IsRunning(Contexts contexts) =>
        contexts.config.hasScavengerHuntConfig && contexts.config.scavengerHunt.Tutorial && !contexts.game.isScavengerHuntTutorialComplete;

    /// <summary>The object of the current step, or none past the last step.</summary>
    public static TutorialState? Expected(Contexts contexts)
    {
        var levels = contexts.config.scavengerHunt.TutorialLevels ?? [];
        var step = contexts.game.TutorialStepOrDefault(0);
        return step >= 0 && step < levels.Length ? levels[step] : null;
    }
}
