using System.Globalization;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Passes.Halloween.Views;

/// <summary>
/// The "+N" token line of a level-complete popup: the tokens the level just completed pays the running pass. It
/// shows only when the level paid some (a failed level shows none and pays none). When the popup closes the
/// tokens go to the pass and fly from the line to where the pass's tokens land.
/// </summary>
public sealed class TokenView : SceneComponent
{
    public UiLabel? Label;
    public LayoutElement? LayoutElement;

    private Contexts? _contexts;
    private int _currency;

    /// <summary>The tokens this line shows and hands over when it closes.</summary>
    public int Amount => _currency;

    public void Setup(Contexts contexts)
    {
        _contexts = contexts;
        var failed = contexts.game.isLevelFailed;
        if (LayoutElement is not null) LayoutElement.IgnoreLayout = failed;
        _currency = !failed && contexts.game.hasLevelEndToken ? contexts.game.levelEndToken.Value : 0;
        var shown = !failed && contexts.game.hasLevelEndToken;
        SceneObject.SetActive(shown);
        if (shown && Label is not null) Label.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", _currency);
    }

    protected override void OnDeactivated() => HandOver();

    protected override void OnDestroyed() => HandOver();

    /// <summary>
    /// The kept tokens go to the running pass and fly from this line, once: a later call does nothing. A failed
    /// level kept none and pays none.
    /// </summary>
    public void HandOver()
    {
        if (_contexts is not { } contexts || _currency <= 0) return;
        var amount = _currency;
        _currency = 0;
        if (contexts.battlePass.GetFirstActiveBattlePass() is not { } pass) return;
        var from = SceneObject.RectTransform().ScreenRect.Center;
        var type = pass.battlePassFlyingParticleType.Value;
        // The popup closes inside the frame's events: the tokens leave with the next frame, once the popup has left
        // the stack and the main button has become where they land, and reach the pass while they fly.
        void Fly()
        {
            LevelEndTokens.Give(contexts, pass.battlePassConfig.Value, amount);
            contexts.game.CreateEntity().AddStartFlyingParticles(type, from, amount);
        }
        if (contexts.app.hasMainThreadDispatcher) contexts.app.mainThreadDispatcher.Value.Post(Fly);
        else Fly();
    }
}
