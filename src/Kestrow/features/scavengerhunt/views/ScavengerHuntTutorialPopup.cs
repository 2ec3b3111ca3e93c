/*
 * Labels the inherited start button as restart once a hunt has been completed, otherwise as start.
 */
using Kestrow;
using Kestrow.Views.Ui;

namespace ScavengerHunt.Views;

public sealed class ScavengerHuntTutorialPopup : ScavengerHuntPopup
{
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Read only at linking; a button without a label is left alone.
        if (StartButton is UiButton { Label: { } label })
            label.LocalizeTextKey = contexts.game.isFirstTimeHuntCompleted ? "ScavengerHunt.Tutorial.Restart" : "ScavengerHunt.Tutorial.Start";
    }
}
