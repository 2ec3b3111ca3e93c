using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The preview list's last cell: how many of the preview's challenges are won, and how many more open the rest.</summary>
public sealed class FakeChallengeView : SceneComponent
{
    public UiImage? ProgressBar;
    public UiLabel? ProgressLabel;
    public UiLabel? LockLabel;

    public void SetProgress(int progress)
    {
        var contexts = Contexts.sharedInstance;
        var n = contexts.config.hasChallengeConfig ? contexts.config.challenge.PreviewLevels : 0;
        if (ProgressBar is not null) ProgressBar.Image.FillAmount = n == 0 ? 0 : (float)progress / n;
        if (ProgressLabel is not null) ProgressLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1}", progress, n);
        if (LockLabel is not null) LockLabel.Text = contexts.app.Texts().ChallengeGroupVariantUnlockAll(ChallengeTemplates.Number(n - progress));
    }
}
