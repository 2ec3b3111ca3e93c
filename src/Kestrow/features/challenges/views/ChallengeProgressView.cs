using Kestrow.Features.Challenges.Model;
using Kestrow.Services.Texts;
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
