using Platform.UI;
using Platform.Scene;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>A tab page of the tasks screen that shows or hides itself through its canvas group.</summary>
public sealed class QuestsScreenTab : SceneComponent
{
    public CanvasGroup? CanvasGroup;

    public void SetActive(bool active)
    {
        if (CanvasGroup is null) return;
        CanvasGroup.Alpha = active ? 1 : 0;
        CanvasGroup.BlocksRaycasts = active;
    }
}
