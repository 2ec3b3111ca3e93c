using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Platform.Tweens;
using Varnix;

namespace Kestrow.Puzzle.ExitEffects.Systems;

/// <summary>
/// The offer: 2 s of real time after the second car of a qualifying level is out, at the first calm moment of play
/// after (no drag under way, no car driving out, nothing else open), the exit-effect popup opens. A level that ends
/// first keeps it for the first such moment of the next one; it is made once.
/// </summary>
public sealed class TriggerExitPopupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), ITearDownSystem
{
    private readonly IGroup<GameEntity> _complete = contexts.game.GetGroup(GameMatcher.CarComplete);
    private Tween? _delay;
    private bool _waiting;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (_waiting || !ExitEffectOffer.Applies(contexts) || _complete.count != 2) return;
        _waiting = true;
        _delay?.Kill();
        _delay = TweenManager.Default.DelayedCall(2f, () => CalmOpenings.OpenWhenFree(ExitEffectPopupView.TemplateName, Due, Free, Open), ignoreTimeScale: true);
    }

    private bool Due() => _waiting = !contexts.game.isExitActive && ViewTemplates.IsShipped(ExitEffectPopupView.TemplateName);

    private bool Free()
    {
        var game = contexts.game;
        return !game.isLevelComplete && !game.isLevelFailed && !TimeTrial.IsRunning(game) && !contexts.app.isAsyncLoading
            && ModalService.Instance?.HasAnyModalUi() != true;
    }

    private void Open()
    {
        _waiting = false;
        contexts.game.CreateGamePopup(ExitEffectPopupView.TemplateName, false);
    }

    public void TearDown() => _delay?.Kill();
}
