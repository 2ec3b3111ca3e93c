using Kestrow.Views.Core;

namespace Kestrow.Features.Daily.QuestTracks.Views;

/// <summary>One face of a quest card (the running quest, or the completed one with its countdown).</summary>
public sealed class QuestStatusView : EngineView
{
    public void UpdateStatus(bool isActive) => SceneObject.SetActive(isActive);
}
