using Kestrow.Views.Ui;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The challenges screen's slide-in screen, whose back button and back key both go through the list first: from an
/// open group they return to the groups, from the groups they close the screen.
/// </summary>
public sealed class ChallengesUiScreen : UiScreen
{
    protected override void OnBackButtonClicked(UiButtonBase button)
    {
        if (SceneObject.GetComponent<GroupChallengeUiView>() is { } list) list.OnBackButtonClicked();
        else base.OnBackButtonClicked(button);
    }

    protected override void OnBackKey()
    {
        if (SceneObject.GetComponent<GroupChallengeUiView>() is { } list) list.OnBackButtonClicked();
        else GoBack();
    }
}
