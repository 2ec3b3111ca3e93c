using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Daily.DailyRace.Views;

/// <summary>One racer's row of the standings: its level slider, name, level count and reward. It only holds them.</summary>
public sealed class DailyRaceRankBarView : SceneComponent
{
    public UiImage? RaceLevelSlider;
    public UiLabel? NameLabel;
    public UiLabel? LevelLabel;
    public SceneObject? RewardNode;
    public UiLabel? RewardLabel;
}
