/*
 * Opens the popup once a gift box becomes collectable, which ActivateGiftboxSystem brings about;
 * one popup is created per batch, however many entities triggered it.
 */
using Kestrow.Views;
using Varnix;

namespace Kestrow.Features.MiniGames.GiftBox;

/// <summary>A presented box opens its popup.</summary>
[FilterHas(nameof(GameMatcher.GiftBox))]
public sealed class SpawnGiftPopUpSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Collectable);

    protected override void Execute(List<GameEntity> entities) => contexts.game.CreateGamePopup(GiftBoxService.KestrowGiftBoxPopUp, false);
}
