using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The running tokens booster's tag ("x2"): shown while its pass's booster runs, or always when
/// <see cref="ForceActive"/> is set (then it keeps the asset's text while no booster runs).
/// </summary>
public class BattlePassTokensBoosterTag : SceneComponent, IAnyBattlePassTokensBoosterListener, IAnyBattlePassTokensBoosterRemovedListener
{
    public UiLabel? MultiplierText;
    public bool ForceActive;

    private BattlePassEntity? _listenerEntity;
    private BattlePassEntity? _battlePassEntity;

    public virtual void OnAnyBattlePassTokensBooster(BattlePassEntity entity, int value)
    {
        if (entity == _battlePassEntity) Refresh();
    }

    public virtual void OnAnyBattlePassTokensBoosterRemoved(BattlePassEntity entity)
    {
        if (entity == _battlePassEntity) Refresh();
    }

    /// <summary>Follows <paramref name="pass"/>; a second setup drops the listener of the first.</summary>
    public virtual void Setup(BattlePassEntity pass)
    {
        _battlePassEntity = pass;
        _listenerEntity?.DestroyListenerEntity(this);
        _listenerEntity = Contexts.sharedInstance.battlePass.CreateListenerEntity(this);
        _listenerEntity.AddAnyBattlePassTokensBoosterListener(this);
        _listenerEntity.AddAnyBattlePassTokensBoosterRemovedListener(this);
        Refresh();
    }

    public virtual void Refresh()
    {
        var boosted = _battlePassEntity is { hasBattlePassTokensBooster: true };
        SceneObject.SetActive(boosted || ForceActive);
        if (boosted && MultiplierText is not null) MultiplierText.Text = "x" + BattlePassTexts.Number(_battlePassEntity!.battlePassTokensBooster.Value);
    }

    protected override void OnDestroyed()
    {
        _listenerEntity?.DestroyListenerEntity(this);
        _listenerEntity = null;
    }
}
