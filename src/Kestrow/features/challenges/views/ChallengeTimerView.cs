using Kestrow.Views.Ui;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The seconds left of a "Time" level, as minutes and seconds, on every change of the clock.</summary>
public sealed class ChallengeTimerView : ChallengeLimitView, IAnyChallengeRemainingTimeListener
{
    public UiLabel? RemainingTimeLabel;

    protected override bool HasClock => true;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyChallengeRemainingTimeListener(this);
        // The clock set in the frame this view was asked for reached the listeners before it linked.
        if (contexts.game.hasChallengeRemainingTime) OnAnyChallengeRemainingTime(contexts.game.challengeRemainingTimeEntity, contexts.game.challengeRemainingTime.Value);
    }

    public void OnAnyChallengeRemainingTime(GameEntity entity, float value)
    {
        if (RemainingTimeLabel is not null) RemainingTimeLabel.Text = ChallengeTemplates.Clock(value);
        Heard(null, value);
    }
}
