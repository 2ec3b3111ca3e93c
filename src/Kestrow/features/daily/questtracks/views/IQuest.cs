namespace Kestrow.Features.Daily.QuestTracks.Views;

/// <summary>One quest track's card as the cards' list drives it.</summary>
public interface IQuest
{
    void Setup();

    void UpdateProgress();

    void Hide();

    void SetButtons(bool active);
}
