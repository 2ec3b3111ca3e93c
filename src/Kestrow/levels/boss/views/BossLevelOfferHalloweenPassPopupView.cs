using Kestrow.Views.Ui;

namespace Kestrow.Levels.Boss.Views;

/// <summary>
/// The boss offer while the running pass pays tokens for boss levels: its title, preview and Play show at once (only
/// Skip slides in), and a line names the most tokens the boss can pay.
/// </summary>
public sealed class BossLevelOfferHalloweenPassPopupView : BossLevelOfferPopupView
{
    public UiLabel? TokenAmountLabel;

    public override bool AnimateContentAppear => false;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (TokenAmountLabel is not null) TokenAmountLabel.Text = BossPassPopups.Plus(BossPassPopups.MostTokens(contexts));
    }
}
