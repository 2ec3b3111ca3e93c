using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// A time left of one pass on a normal or an urgent background, fed by a listener entity of its own that a new setup
/// replaces and its destruction destroys.
/// </summary>
public abstract class BattlePassCountdownWidget : SceneComponent
{
    public UiLabel? TimeRemaining;
    public SceneObject? BackgroundNormal;
    public SceneObject? BackgroundUrgent;

    private BattlePassEntity? _listenerEntity;
    private protected BattlePassEntity? _battlePassEntity;

    /// <summary>Follows <paramref name="pass"/>; <paramref name="listen"/> registers the widget's listener on its new listener entity.</summary>
    private protected void Follow(BattlePassEntity pass, Action<BattlePassEntity> listen)
    {
        _battlePassEntity = pass;
        _listenerEntity?.DestroyListenerEntity(this);
        _listenerEntity = Contexts.sharedInstance.battlePass.CreateListenerEntity(this);
        listen(_listenerEntity);
    }

    /// <summary>Shows the urgent background, or the normal one, and writes <paramref name="text"/> when it is new.</summary>
    private protected void Show(bool urgent, Func<string> text, ref long shown, long step)
    {
        BackgroundNormal?.SetActive(!urgent);
        BackgroundUrgent?.SetActive(urgent);
        // The text is written again only when what it shows changes, not at every tick.
        if (TimeRemaining is null || step == shown) return;
        shown = step;
        TimeRemaining.Text = text();
    }

    protected override void OnDestroyed()
    {
        _listenerEntity?.DestroyListenerEntity(this);
        _listenerEntity = null;
    }
}
