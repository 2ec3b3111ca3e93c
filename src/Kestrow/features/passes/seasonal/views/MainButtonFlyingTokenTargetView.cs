using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Passes.Seasonal.Views;

/// <summary>
/// The destination of a pass's tokens on its main button: while no popup is open the tokens of the button's pass
/// (its own particle type, "ParkingFestival" for the festival runs) fly to the button's target rectangle.
/// </summary>
public sealed class MainButtonFlyingTokenTargetView : SceneComponent, IAnyModalStackListener
{
    public BattlePassButton? MainButton;
    public RectTransform? FlyingParticleTarget;

    private PopupFreeFlyingTarget? _target;

    public PopupFreeFlyingTarget? Target => _target;

    protected override void OnAdded()
    {
        var contexts = Contexts.sharedInstance;
        _target = new PopupFreeFlyingTarget(contexts, this, () => ParticleType(contexts), () => FlyingParticleTarget);
    }

    /// <summary>Popups open: the button is no target; the last one closed: it is again.</summary>
    public void OnAnyModalStack(AppEntity entity, ModalCategory category, List<GameEntity> stack) => _target?.OnAnyModalStack(entity, category, stack);

    private FlyingParticleType? ParticleType(Contexts contexts)
    {
        var id = MainButton?.BattlePassId;
        var pass = string.IsNullOrEmpty(id) ? contexts.battlePass.GetFirstActiveBattlePass() : contexts.battlePass.GetBattlePassById(id);
        return pass is { hasBattlePassFlyingParticleType: true } ? pass.battlePassFlyingParticleType.Value : null;
    }

    protected override void OnDestroyed()
    {
        _target?.Destroy();
        _target = null;
    }
}
