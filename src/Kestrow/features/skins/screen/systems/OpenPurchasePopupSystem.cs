using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Views;
using Varnix;

namespace Kestrow.Features.Skins.Screen.Systems;

/// <summary>Opens the purchase popup of the skin an <c>OpenPurchasePopup</c> request names; the request stays. No feature list holds it yet.</summary>
public sealed class OpenPurchasePopupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.OpenPurchasePopup);

    protected override bool Filter(GameEntity entity) => contexts.game.hasOpenPurchasePopup;

    protected override void Execute(List<GameEntity> entities) => contexts.game.CreateGameScreen(SkinPurchasePopupView.TemplateName, false);
}
