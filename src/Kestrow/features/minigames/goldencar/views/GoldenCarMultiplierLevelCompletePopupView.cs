using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Views.Modal;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>The level-complete popup of a level won with the golden car's bonus waiting: closing it settles the bonus.</summary>
public sealed class GoldenCarMultiplierLevelCompletePopupView : LevelCompleteInteractiveCoinMultiplierPopupView
{
    public new const string TemplateName = "GoldenCarMultiplierLevelCompletePopup";

    protected override string MultiplierLocation => "normal_goldcar_multiplier";

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        if (_contexts is not { } contexts) return;
        contexts.game.isGoldenCarRewardCollected = true;
        contexts.game.isShowGoldenCarMultiplierOnLevelCompletePopup = false;
    }
}
