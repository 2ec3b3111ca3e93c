using Kestrow.Views.Ui;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The challenges screen's slide-in screen, whose back button (and key) goes through the list first.</summary>
public sealed class ChallengesUiScreen : UiScreen
{
    protected override void OnBackButtonClicked(UiButtonBase button)
    {
        if (SceneObject.GetComponent<GroupChallengeUiView>() is { } list) list.OnBackButtonClicked();
        else base.OnBackButtonClicked(button);
    }
}
