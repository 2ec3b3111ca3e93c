using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The widgets of one cell of the challenges screen: its look (the cell's tint, the done tick), which follows its
/// state through its state switcher (a challenge's <see cref="ChallengeState"/> by name, a group's
/// <see cref="ChallengeUiView.GroupLocked"/>, <see cref="ChallengeUiView.GroupOpen"/> or
/// <see cref="ChallengeUiView.GroupDone"/>, the preview's last cell <see cref="ChallengeUiView.Summary"/>; a state
/// already applied is not applied again), and the two labels of a best score.
/// </summary>
public sealed class ChallengeUi : SceneComponent
{
    public UIStateSwitcherAbstract? StateSwitcher;

    /// <summary>The best score (the first text of a score pair).</summary>
    public UiLabel? ScoreLabel;

    /// <summary>The second text of a score pair (the time of a two-value score).</summary>
    public UiLabel? HardScoreLabel;

    public string? State { get; private set; }

    public void ApplyState(string key)
    {
        if (State == key) return;
        State = key;
        StateSwitcher?.ApplyState(key);
    }

    public void ApplyState(ChallengeState state) => ApplyState(ChallengeLooks.Key(state));

    /// <summary>The cell's looks on <paramref name="row"/>: its tint by state, a done tick on its corner and a gradient edge.</summary>
    public static ChallengeUi Create(UiImage row)
    {
        var view = row.SceneObject.AddComponent<ChallengeUi>();
        var edge = UiKit.Node(row.Transform, "Edge", new Vector2(0, 0.5f), new Vector2(12, 110), new Vector2(12, 0));
        edge.AddComponent<Gradient>().RaycastTarget = false;
        var gradient = edge.AddComponent<GradientUiComponent>();
        gradient._direction = GradientDirection.Vertical;
        gradient._color0 = UiPalette.Accent;
        gradient._color1 = UiPalette.AccentPale;
        var tick = UiKit.Image(row.Transform, "DoneTick", new Vector2(0, 1), new Vector2(44, 44), new Vector2(24, -14), UiPalette.Accent, 22, GameIcons.Check).SceneObject;
        tick.OverlapsSiblings("the done tick sits on the cell's corner");
        tick.SetActive(false);
        var tints = row.SceneObject.AddComponent<ColorStateSwitcher>();
        var ticks = row.SceneObject.AddComponent<GameObjectStateSwitcher>();
        foreach (var (key, tint, done) in ChallengeUiView.Looks)
        {
            tints.States.Add(ChallengeLooks.Color(key, row.Image, tint));
            ticks.States.Add(ChallengeLooks.Shown(key, tick, done));
        }
        var composite = row.SceneObject.AddComponent<CompositeStateSwitcher>();
        composite.StateSwitchers.Add(tints);
        composite.StateSwitchers.Add(ticks);
        view.StateSwitcher = composite;
        return view;
    }
}
