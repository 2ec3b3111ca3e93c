/*
 * Turns each new tutorial step into a camera target, matching the configured group and index
 * against the collectables. Past the last step it sets the completion flag, which in turn triggers
 * TutorialRemoveSystem.
 */
using System.Numerics;
using Kestrow;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Services.Analytics;
using ScavengerHunt.Systems;
using Varnix;

namespace ScavengerHunt.Views;

/// <summary>A step points the camera at its object; a step past the last completes the tutorial.</summary>
public sealed class TutorialStepSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TutorialStep);

    protected override bool Filter(GameEntity entity) => entity.hasTutorialStep;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var levels = contexts.config.scavengerHunt.TutorialLevels ?? [];
        var s = game.tutorialStep.Value;
        // With three configured levels, steps 0 to 2 aim the camera and step 3 completes; a null
        // or empty list completes at step 0.
        if (s >= levels.Length)
        {
            game.isScavengerHuntTutorialComplete = true;
            Tracking.Instance?.TrackScavengerHuntTutorial(s, "tutorial_complete");
            return;
        }
        foreach (var target in game.GetCollectablesByGroup(levels[s].GroupName))
        {
            if (target.scavengerHuntObjectIndex.Value != levels[s].Index || !target.hasPosition3) continue;
            // Only the first step aims 1.9 above its object.
            var position = target.position3.Value + (s == 0 ? new Vector3(0, 1.9f, 0) : Vector3.Zero);
            game.scavengerHuntCameraEntity?.ReplaceTutorialStepTarget(position);
            // Reported inside the loop, so the start is tracked only when a matching object with a
            // position exists.
            if (s == 0) Tracking.Instance?.TrackScavengerHuntTutorial(0, "tutorial_start");
        }
    }
}
