using Kestrow;
using Kestrow.Services.Texts;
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
        foreach (var booster in meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities())
        {
            booster.isTrafficPuzzleBoosterActive = false;
            booster.isTrafficPuzzleUiHighlight = booster.trafficPuzzleBoosterType.Value == (BoosterType)data.Value;
        }
        ShowBubbleAndHighlight((BoosterType)data.Value);
        step.OnBeforeDestroyEntity += _ =>
        {
            if (meta.hasTrafficPuzzleMatchBlockers) meta.RemoveMatchBlocker(blocker);
            foreach (var booster in meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities()) booster.isTrafficPuzzleUiHighlight = false;
            HelpUi.Destroy(_contexts);
            HighlightUi.Remove(_contexts);
        };
    }

    private void ShowBubbleAndHighlight(BoosterType type)
    {
        if (TrafficPuzzleHud.Find()?.BoosterButtonOf(type) is not { } button) return;
        var texts = _contexts.app.Texts();
        var rect = Platform.UI.UiObjects.RectTransform(button.SceneObject);
        // The labels draw no rich text, so the colour is left out of the sentence.
        HelpUi.Create(_contexts).Show(rect.ScreenRect.Center, rect.SizeDelta.Y + 25, texts.TrafficPuzzleTutorialSelectBooster("", texts[TrafficPuzzleHud.BoosterNameKey(type)]),
            autoDestroyDelay: null, destroyOnClick: false);
        HighlightUi.Add(_contexts, button.SceneObject);
    }
}
