using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Views.Modal;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The rescue offer with the booster cards (<see cref="BoosterOfferCards"/>): time and, once its tutorial was shown,
/// the granny remover. The cards take their place in the offer's stored positions and entrance after the base steps.
/// </summary>
public sealed class BoosterOfferUnblockPopupView : UnblockOfferPopupView
{
    public CanvasGroup? BoosterCardsCanvas;

    private readonly BoosterOfferCards _cards = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        StorePosition(BoosterCardsCanvas);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _cards.Link(contexts, SceneObject, UnblockLevel.LevelType);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (showTween is null) return;
        Lower(BoosterCardsCanvas);
        // Rescue levels have no move limit: the extra-moves tutorial belongs to the boss offer.
        _cards.Show(_contexts, SceneObject, showTween, BoosterCardsCanvas, withTutorial: false);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _cards.Destroyed(_contexts);
        base.OnDestroyed(entity);
    }
}
