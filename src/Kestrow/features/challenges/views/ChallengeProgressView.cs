using Kestrow.Features.Challenges.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The hard tab's lock progress: how many Normal challenges are won of the number that opens Hard, as a label and a
/// filling bar. It shows on the Hard tab only, and hides itself once the bar is full.
/// </summary>
public sealed class ChallengeProgressView : SceneComponent
{
    public CanvasGroup? ChallengeProgress;
    public UiLabel? ProgressLabel;
    public UiImage? ProgressImage;

    public void Setup(Contexts contexts)
    {
        var game = contexts.game;
        var completed = GroupChallengeUiView.CompletedNormal(game);
        var target = contexts.config.hasChallengeConfig ? contexts.config.challenge.HardChallengeUnlockLevel : 0;
        var hard = game.hasCurrentChallengeDifficulty && game.currentChallengeDifficulty.Value == ChallengeDifficulty.Hard;
        if (ChallengeProgress is not null) ChallengeProgress.Alpha = hard ? 1 : 0;
        if (ProgressLabel is not null)
            ProgressLabel.Text = contexts.app.Texts().ChallengeScreenCompletedProgress(ChallengeTemplates.Number(completed), ChallengeTemplates.Number(target));
        var fill = target > 0 ? (float)completed / target : 1;
        if (ProgressImage is not null) ProgressImage.Image.FillAmount = fill;
        SceneObject.SetActive(fill < 1);
    }
}

/// <summary>The template of the hard tab's lock progress: a bar with its count, under the lock's text.</summary>
public static class ChallengeProgressTemplates
{
    public static ChallengeProgressView Create(Transform parent)
    {
        var node = UiKit.Node(parent, "ChallengeProgress", new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(600, 70), new System.Numerics.Vector2(0, -50));
        var view = node.AddComponent<ChallengeProgressView>();
        view.ChallengeProgress = node.AddComponent<CanvasGroup>();
        var size = new System.Numerics.Vector2(600, 70);
        var centre = new System.Numerics.Vector2(0.5f, 0.5f);
        UiKit.Image(node.Transform, "Track", centre, size, System.Numerics.Vector2.Zero, UiPalette.Ink.WithAlpha(0.2f), 35);
        var fill = UiKit.Image(node.Transform, "Fill", centre, size, System.Numerics.Vector2.Zero, UiPalette.Gold, 35);
        fill.Image.FillMethod = FillMethod.Horizontal;
        view.ProgressImage = fill;
        view.ProgressLabel = UiKit.FixedLabel(node.Transform, "Progress", centre, new System.Numerics.Vector2(580, 64), System.Numerics.Vector2.Zero, null, "", Label.BoldFont, 38, UiPalette.Ink);
        return view;
    }
}
