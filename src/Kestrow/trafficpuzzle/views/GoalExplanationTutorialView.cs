using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The goal step of the tutorial: a banner naming the level's goal slides up from below the screen once the
/// board's cars are in, stays, slides on out at the top and completes the step. While it shows, cars do not match
/// and the goal pieces wait with their highlight, so the banner is read before anything on the board happens; a
/// car may still be placed (it matches when the banner has gone). Once its step is gone it goes back to its pool for
/// the next goal step.
/// </summary>
public sealed class GoalExplanationTutorialView : TrafficPuzzleMetaEntityView
{
    public static readonly UiViewTemplate Template = new("TP-GoalExplanationTutorialView", () => Build(null));

    public const float SlideSeconds = 0.5f, HoldSeconds = 1.5f;

    public UiImage? TutorialIcon;
    public UiLabel? TutorialLabel;
    public RectTransform? MoveTransform;
    public CanvasGroup? FadeGroup;

    private Sequence? _showTween;

    public Sequence? ShowTween => _showTween;

    public static GoalExplanationTutorialView Build(Transform? root)
    {
        var holder = UiObjects.Create("GoalExplanationTutorial", root);
        holder.RectTransform().Stretch();
        var view = holder.AddComponent<GoalExplanationTutorialView>();
        var band = UiKit.Image(holder.Transform, "Banner", new Vector2(0.5f, 0.5f), new Vector2(0, 260), Vector2.Zero, UiPalette.Ink.WithAlpha(0.94f), 0);
        var rect = band.SceneObject.RectTransform();
        rect.AnchorMin = new Vector2(0, -0.5f);
        rect.AnchorMax = new Vector2(1, -0.5f);
        rect.SizeDelta = new Vector2(0, 260);
        view.MoveTransform = rect;
        view.FadeGroup = band.SceneObject.AddComponent<CanvasGroup>();
        view.FadeGroup.Alpha = 0;
        view.FadeGroup.BlocksRaycasts = false;
        UiKit.Image(band.Transform, "IconBack", new Vector2(0.5f, 0.5f), new Vector2(190, 190), new Vector2(-330, 0), Color.White, 95);
        view.TutorialIcon = UiKit.Image(band.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(130, 130), new Vector2(-330, 0), UiPalette.Accent, icon: GameIcons.Plus);
        view.TutorialLabel = UiKit.FixedLabel(band.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(560, 200), new Vector2(110, 0), null, "", Label.BoldFont, 46, Color.White);
        return view;
    }

    protected override void OnLink()
    {
        var contexts = _contexts!;
        TutorialHelper.AddMatchAndGoalHighlightBlockers(contexts.trafficPuzzleMeta, this);
        UpdateGoalType(contexts, (GoalType)_linkedEntity!.trafficPuzzleTutorialStep.Data.Value);
        Show(TutorialHelper.GetPopupDelay(contexts));
    }

    protected override void OnUnlink() => TutorialHelper.RemoveMatchAndGoalHighlightBlockers(_contexts!.trafficPuzzleMeta, this);

    protected override void OnDeactivated()
    {
        this.KillTweens();
        _showTween = null;
    }

    /// <summary>Back to its pool (which stops its slide) for the next goal step.</summary>
    public override void CleanUp() => ViewObjectPool.PushViewToObjectPool(_contexts ?? Contexts.sharedInstance, this);

    public static string LabelKey(GoalType type) => string.Format(CultureInfo.InvariantCulture, "TrafficPuzzle.Tutorial.GoalExplanation.{0}", type);

    private void UpdateGoalType(Contexts contexts, GoalType type)
    {
        if (TutorialLabel is not null) TutorialLabel.Text = contexts.app.Texts()[LabelKey(type)];
        if (TutorialIcon is null) return;
        var (icon, color) = GoalUiView.GoalIconOf(contexts, type);
        TutorialIcon.Image.Icon = icon;
        TutorialIcon.Color = color;
    }

    /// <summary>Waits <paramref name="delay"/>, slides in to the middle, holds, slides on out at the top and completes the step.</summary>
    private void Show(float delay)
    {
        UiTweens.KillAndClear(ref _showTween);
        if (FadeGroup is null || MoveTransform is not { } move) return;
        FadeGroup.Alpha = 0;
        move.AnchorMin = new Vector2(move.AnchorMin.X, -0.5f);
        move.AnchorMax = new Vector2(move.AnchorMax.X, -0.5f);
        _showTween = UiTweens.Sequence().SetTarget(this)
            .AppendInterval(delay)
            .Append(FadeGroup.DOFade(1, SlideSeconds))
            .Join(move.DOAnchorMin(new Vector2(0, 0.5f), SlideSeconds).SetEase(Ease.OutBack))
            .Join(move.DOAnchorMax(new Vector2(1, 0.5f), SlideSeconds).SetEase(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(FadeGroup.DOFade(0, SlideSeconds))
            .Join(move.DOAnchorMin(new Vector2(0, 1.5f), SlideSeconds).SetEase(Ease.InBack))
            .Join(move.DOAnchorMax(new Vector2(1, 1.5f), SlideSeconds).SetEase(Ease.InBack))
            .AppendCallback(() => TutorialHelper.CompleteStep(this));
    }
}
