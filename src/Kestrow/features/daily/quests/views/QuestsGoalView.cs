using Kestrow.Views.Themes;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>A tier goal on the tasks screen's bar: its image takes the completed or the open colour.</summary>
public sealed class QuestsGoalView : DailyQuestGoalView
{
    public Color NonCompletedColor = UiPalette.MutedLight;
    public Color CompletedColor = UiPalette.Gold;

    public override void SetCompleteGraphics(bool completed)
    {
        if (Goal is not null) Goal.Color = completed ? CompletedColor : NonCompletedColor;
    }
}
