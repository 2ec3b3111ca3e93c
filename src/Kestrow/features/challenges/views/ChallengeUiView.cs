using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// One cell of the challenges screen, a challenge or a group of them. Its look (the cell's tint, the done tick)
/// follows its state through its state switcher: a challenge's <see cref="ChallengeState"/> by name, a group's
/// <see cref="GroupLocked"/>, <see cref="GroupOpen"/> or <see cref="GroupDone"/>, the preview's last cell
/// <see cref="Summary"/>. A state already applied is not applied again.
/// </summary>
public sealed class ChallengeUiView : SceneComponent
{
    public const string GroupLocked = "GroupLocked";
    public const string GroupOpen = "GroupOpen";
    public const string GroupDone = "GroupDone";
    public const string Summary = "Summary";

    public static readonly Color OpenTint = UiPalette.PaleSky;
    public static readonly Color DoneTint = Color.FromHex("#E2F4DF");
    public static readonly Color FailedTint = Color.FromHex("#FBE4DF");
    public static readonly Color LockedTint = Color.FromHex("#E8EBF0");

    public UIStateSwitcherAbstract? StateSwitcher;

    public string? State { get; private set; }

    public void ApplyState(string key)
    {
        if (State == key) return;
        State = key;
        StateSwitcher?.ApplyState(key);
    }

    public void ApplyState(ChallengeState state) => ApplyState(ChallengeLooks.Key(state));

    /// <summary>The cell's looks on <paramref name="row"/>: its tint by state, a done tick on its corner and a gradient edge.</summary>
    public static ChallengeUiView Create(UiImage row)
    {
        var view = row.SceneObject.AddComponent<ChallengeUiView>();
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
        foreach (var (key, tint, done) in Looks)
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

    /// <summary>Every state a cell shows: its key, its tint and whether the done tick shows.</summary>
    public static readonly (string Key, Color Tint, bool Done)[] Looks =
    [
        (nameof(ChallengeState.Unavailable), LockedTint, false),
        (nameof(ChallengeState.Available), OpenTint, false),
        (nameof(ChallengeState.AvailableForRV), OpenTint, false),
        (nameof(ChallengeState.Unlocked), OpenTint, false),
        (nameof(ChallengeState.Failed), FailedTint, false),
        (nameof(ChallengeState.Completed), DoneTint, true),
        (GroupLocked, LockedTint, false),
        (GroupOpen, OpenTint, false),
        (GroupDone, DoneTint, true),
        (Summary, OpenTint, false),
    ];
}
