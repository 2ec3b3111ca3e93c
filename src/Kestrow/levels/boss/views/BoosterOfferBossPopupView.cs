using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boss.Model;

namespace Kestrow.Levels.Boss.Views;

/// <summary>The boss offer with the booster cards (<see cref="BoosterOfferCards"/>).</summary>
public sealed class BoosterOfferBossPopupView : BossLevelOfferPopupView
{
    public const float TutorialAt = BoosterOfferCards.TutorialAt;

    public BoosterOfferBossPopupView() => Boosters = (new BoosterOfferCards(), BossLevel.LevelType, true);

    /// <summary>One free extra-moves booster and the tutorial over its card, once per installation.</summary>
    public void ShowBoosterTutorial(Contexts contexts) => Boosters!.Value.Cards.ShowTutorial(contexts, SceneObject);
}
