using Kestrow;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Tweens;

namespace ScavengerHunt.Systems;

/// <summary>After the scene's first second, the tutorial starts when the player has not done it yet.</summary>
public static class HuntTutorialStart
{
    public const float Delay = 1f;

    public static void Schedule(Contexts contexts) =>
        UiTweens.Sequence().AppendInterval(Delay).AppendCallback(() => Start(contexts)).SetUpdate(true);

    public static void Start(Contexts contexts)
    {
        var game = contexts.game;
        var config = contexts.config.scavengerHunt;
        if (!game.isScavengerHuntOpened) return;
        if (config.Tutorial && !game.isScavengerHuntTutorialComplete)
        {
            game.ReplaceTutorialStep(0);
            // A quick close and reopen schedules a second start: the overlay of the first stays the only one.
            if (!game.isScavengerHuntTutorial && ViewTemplates.IsShipped(HuntScene.TutorialPopupTemplate))
            {
                var overlay = game.CreateAppPopup(HuntScene.TutorialPopupTemplate, true);
                overlay.isScavengerHuntTutorial = true;
                overlay.doScavengerHuntCleanupOnClose = true;
            }
        }
        if (config.NewTutorial && !game.isScavengerHuntTutorialComplete)
        {
            if (ViewTemplates.IsShipped(HuntScene.NewTutorialPopupTemplate)) game.CreateGamePopup(HuntScene.NewTutorialPopupTemplate, true);
            game.isScavengerHuntTutorialComplete = true;
        }
    }
}
