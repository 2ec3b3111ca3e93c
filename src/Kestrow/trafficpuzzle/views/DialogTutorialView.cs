using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The dialog step of the tutorial, placed over the mode's interface: its text bubble fades in and rises into place
/// after the step's <c>DialogDelay</c>, and its accept button answers only once the bubble is in. Accepting fades it
/// out and completes the step; a dialog without a button completes when the next car is placed and its text then
/// fades out. While it shows it may hold the goal highlight and car placing back. Each dialog step makes its own from
/// the step's template, and it is gone with its step.
/// </summary>
public sealed class DialogTutorialView : TrafficPuzzleMetaEntityView
{
    public const float FadeSeconds = 0.15f;

    /// <summary>The bubble's lowest centre above the screen's bottom edge, in canvas units past half its height.</summary>
    public const float BottomMargin = TutorialHelper.TextBottomMargin;

    /// <summary>Cells between the board's lowest row and the bubble placed under it.</summary>
    public const float CellsBelowBoard = 3;

    public CanvasGroup? CanvasGroup;
    public UiButton? AcceptButton;
    public UiLabel? Label;
    public TutorialPopupText? PopupText;
    public DialogTutorialViewText? TextGetter;
    public bool CustomPosition = true;
    public bool BlockGoalHighlight;
    public bool BlockCarPlacing;

    private Sequence? _showTween;

    /// <summary>Whether the dialog has an accept button (one without ends when a car is placed).</summary>
    public bool HasButton => AcceptButton?.SceneObject.ActiveSelf == true;

    public Sequence? ShowTween => _showTween;

    protected override void OnLink()
    {
        var contexts = _contexts!;
        var step = _linkedEntity!;
        AcceptButton?.AddClickListener(OnAcceptButtonClicked);
        var meta = contexts.trafficPuzzleMeta;
        if (BlockGoalHighlight && meta.hasTrafficPuzzleGoalHighlightBlockers) meta.AddGoalHighlightBlocker(this);
        if (BlockCarPlacing && meta.hasTrafficPuzzlePlaceCarBlockers) meta.AddPlaceCarBlocker(this);
        var text = TextGetter?.GetText(contexts) ?? "";
        if (Label is not null) Label.Text = text;
        if (AcceptButton is not null) AcceptButton.IsInteractable = false;
        if (!CustomPosition) PlaceUnderBoard(contexts);
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0;
        if (PopupText?.CanvasGroup is { } bubble) bubble.Alpha = 0;
        UiTweens.KillAndClear(ref _showTween);
        var sequence = UiTweens.Sequence().SetTarget(this).SetDelay(step.trafficPuzzleTutorialStep.Data.DialogDelay);
        if (CanvasGroup is not null) sequence.Append(CanvasGroup.DOFade(1, FadeSeconds));
        if (PopupText is not null) sequence.Join(PopupText.Show(FadeSeconds));
        _showTween = sequence.OnComplete(() =>
        {
            if (AcceptButton is not null) AcceptButton.IsInteractable = true;
        });
    }

    /// <summary>
    /// In the middle of the screen's width, three cells under the board's lowest row, but never lower than half the
    /// bubble and 150 units above the safe area's bottom.
    /// </summary>
    private void PlaceUnderBoard(Contexts contexts)
    {
        if (PopupText?.Transform is not { } rect || UiFlights.BoardCamera(contexts) is not { } camera) return;
        PopupText.Position = TutorialHelper.UnderBoard(contexts, camera, PopupText, TutorialHelper.CanvasScale(rect), CellsBelowBoard);
    }

    private void OnAcceptButtonClicked(UiButtonBase button)
    {
        if (AcceptButton is not null) AcceptButton.IsInteractable = false;
        UiTweens.KillAndClear(ref _showTween);
        var fade = CanvasGroup is { } group ? group.DOFade(0, FadeSeconds) : (Tween)UiTweens.Sequence();
        fade.SetTarget(this).OnComplete(() => TutorialHelper.CompleteStep(this));
    }

    protected override void OnUnlink() => AcceptButton?.RemoveAllClickListeners();

    /// <summary>A completed dialog's text fades out before the view goes; an unfinished one goes at once.</summary>
    public override Task WaitForCleanUp()
    {
        if (_linkedEntity is not { isTrafficPuzzleTutorialStepComplete: true } || PopupText is null) return Task.CompletedTask;
        return PopupText.Hide(FadeSeconds).SetTarget(this).WhenFinished();
    }

    /// <summary>The blockers the dialog held are let go (an absent one changes nothing), and the dialog, made for its step, goes.</summary>
    public override void CleanUp()
    {
        base.CleanUp();
        var meta = (_contexts ?? Contexts.sharedInstance).trafficPuzzleMeta;
        if (meta.hasTrafficPuzzleGoalHighlightBlockers) meta.RemoveGoalHighlightBlocker(this);
        if (meta.hasTrafficPuzzlePlaceCarBlockers) meta.RemovePlaceCarBlocker(this);
        if (!IsDestroyed) SceneObject.Destroy();
    }

    protected override void OnDestroyed() => this.KillTweens();

    /// <summary>
    /// A dialog made from <paramref name="template"/> under <paramref name="parent"/> (the mode's interface): a dark
    /// bubble with the text and, below it in the bubble, the accept button; at rest in the upper third of the screen.
    /// </summary>
    public static DialogTutorialView Create(Transform? parent, DialogTutorialTemplate template)
    {
        var root = UiObjects.Create("DialogTutorial", parent)
            .OverlapsSiblings("the tutorial's dialog stands over the mode's interface while its step runs");
        root.RectTransform().Stretch();
        var view = root.AddComponent<DialogTutorialView>();
        view.CanvasGroup = root.AddComponent<CanvasGroup>();
        view.CustomPosition = template.CustomPosition;
        view.BlockGoalHighlight = template.BlockGoalHighlight;
        view.BlockCarPlacing = template.BlockCarPlacing;
        if (template.MovesLimitText) view.TextGetter = root.AddComponent<MovesLimitDialogTutorialText>();
        else root.AddComponent<LocalizedDialogTutorialText>().LocaKey = template.TextKey;
        view.TextGetter ??= root.GetComponent<LocalizedDialogTutorialText>();

        var height = template.HasButton ? 320f : 190f;
        var bubble = UiKit.Image(root.Transform, "PopupText", new Vector2(0.5f, 0.5f), new Vector2(860, height), new Vector2(0, 330), UiPalette.Ink.WithAlpha(0.94f), 40);
        var popupText = bubble.SceneObject.AddComponent<TutorialPopupText>();
        popupText.Transform = bubble.SceneObject.RectTransform();
        popupText.CanvasGroup = bubble.SceneObject.AddComponent<CanvasGroup>();
        view.Label = UiKit.FixedLabel(bubble.Transform, "Label", new Vector2(0.5f, 1), new Vector2(800, 150), new Vector2(0, -20), null, "", Platform.UI.Label.BoldFont, 46, Color.White);
        popupText.Label = view.Label;
        view.PopupText = popupText;
        view.AcceptButton = UiKit.Button(bubble.Transform, "AcceptButton", new Vector2(0.5f, 0), new Vector2(360, 110), new Vector2(0, 30), UiButtonStyle.Accent1,
            Localization.KeyTrafficPuzzleTutorialExplanationNextButtonLabel);
        view.AcceptButton.SceneObject.SetActive(template.HasButton);
        return view;
    }
}
