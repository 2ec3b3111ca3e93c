using Kestrow;
using Kestrow.Services.Texts;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// No cars match until the booster is selected; a help bubble that stays names it over its button, which the
/// highlight lifts above the dimmed screen. Leaving the step takes the block, the bubble and the highlight away;
/// every booster starts disarmed.
/// </summary>
public sealed class SetupSelectBoosterTutorialSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.SelectBooster;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data)
    {
        var meta = _contexts.trafficPuzzleMeta;
        var blocker = TutorialType.SelectBooster;
        meta.AddMatchBlocker(blocker);
        ShowBubbleAndHighlight((BoosterType)data.Value);
        step.OnBeforeDestroyEntity += _ =>
        {
            if (meta.hasTrafficPuzzleMatchBlockers) meta.RemoveMatchBlocker(blocker);
            HelpUi.Destroy(_contexts);
            HighlightUi.Remove(_contexts);
        };
        foreach (var booster in meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities()) booster.isTrafficPuzzleBoosterActive = false;
    }

    /// <summary>The button linked to the booster's entity, pointed at and lifted above the dimming.</summary>
    private void ShowBubbleAndHighlight(BoosterType type)
    {
        if (_contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleBoosterType(type) is not { hasTrafficPuzzleView: true } booster
            || booster.trafficPuzzleView.Value is not BoosterGameUiView { IsDestroyed: false } view) return;
        var button = view.Button?.SceneObject ?? view.SceneObject;
        var texts = _contexts.app.Texts();
        var rect = button.RectTransform();
        var text = texts.TrafficPuzzleTutorialSelectBooster(BoosterGameUiView.PaintText(_contexts, type), texts[TrafficPuzzleHud.BoosterNameKey(type)]);
        HelpUi.Create(_contexts).Show(rect.ScreenRect.Center, rect.SizeDelta.Y + 25, text, autoDestroyDelay: null, destroyOnClick: false);
        HighlightUi.Add(_contexts, button);
    }
}
