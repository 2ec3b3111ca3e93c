using System.Numerics;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// A challenge cell's medal for its best score: bronze, silver or gold with the percentage on it; hidden while
/// scoring is off or the best score is under the shown threshold.
/// </summary>
public sealed class CompetitiveView : SceneComponent
{
    public static readonly Color BronzeColor = Color.FromHex("#D08A4E");
    public static readonly Color SilverColor = Color.FromHex("#B8C4CE");
    public static readonly Color GoldColor = UiPalette.Gold;

    public UiImage? Image;
    public UiLabel? Label;

    public CompetitiveScore.Badge Shown { get; private set; }

    public static Color ColorOf(CompetitiveScore.Badge badge) => badge switch
    {
        CompetitiveScore.Badge.Gold => GoldColor,
        CompetitiveScore.Badge.Silver => SilverColor,
        _ => BronzeColor,
    };

    /// <summary>The medal of <paramref name="challenge"/>'s best score.</summary>
    public static CompetitiveScore.Badge BadgeOf(Contexts contexts, GameEntity challenge) =>
        challenge.hasLevelFinishScore && contexts.config.hasKestrowConfig && contexts.config.kestrow.CompetitiveEnabled
            ? CompetitiveScore.BadgeOf(challenge.levelFinishScore.Value, contexts.config.kestrow.ShowPercent)
            : CompetitiveScore.Badge.None;

    /// <summary>The medal of the challenge of <paramref name="level"/> in <paramref name="difficulty"/>; hidden when there is none.</summary>
    public void Setup(Contexts contexts, int level, int difficulty)
    {
        if (contexts.game.GetEntityWithChallengeLevel(level, difficulty) is { } challenge) Setup(contexts, challenge);
        else Hide();
    }

    private void Setup(Contexts contexts, GameEntity challenge)
    {
        Shown = BadgeOf(contexts, challenge);
        SceneObject.SetActive(Shown != CompetitiveScore.Badge.None);
        if (Shown == CompetitiveScore.Badge.None) return;
        if (Image is not null) Image.Color = ColorOf(Shown);
        if (Label is not null) Label.Text = ChallengeTemplates.Number(CompetitiveScore.Percent(challenge.levelFinishScore.Value)) + "%";
    }

    public void Hide()
    {
        Shown = CompetitiveScore.Badge.None;
        SceneObject.SetActive(false);
    }

    public static CompetitiveView Create(Transform parent, Vector2 anchor, Vector2 position)
    {
        var medal = UiKit.Image(parent, "Medal", anchor, new Vector2(84, 84), position, BronzeColor, 42);
        var view = medal.SceneObject.AddComponent<CompetitiveView>();
        view.Image = medal;
        view.Label = UiKit.FixedLabel(medal.Transform, "Percent", new Vector2(0.5f, 0.5f), new Vector2(76, 40), Vector2.Zero, null, "", Platform.UI.Label.BoldFont, 26, UiPalette.Ink);
        medal.SceneObject.SetActive(false);
        return view;
    }
}
