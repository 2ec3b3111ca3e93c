/*
 * Builds the HUD and transition canvas views from their templates on the first StartTimeTrial
 * signal, so this system creates nothing until a trial is started.
 */
using Kestrow.Features.LevelModes.TimeTrials.Views;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>Creates the trial's HUD and stage transition once, at the first trial of a game.</summary>
public sealed class TimeTrialsCreateUiSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Not reset when a trial ends, so later trials get no second set of views. A template that is
    /// not shipped is skipped and not tried again.
    /// </summary>
    private bool _created;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartTimeTrial.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (_created) return;
        _created = true;
        if (ViewTemplates.IsShipped(TimeTrialTemplates.GameUi)) contexts.game.CreateGameCanvasView(TimeTrialTemplates.GameUi, true);
        if (ViewTemplates.IsShipped(TimeTrialTemplates.TransitionView)) contexts.game.CreateGameCanvasView(TimeTrialTemplates.TransitionView, true);
    }
}
