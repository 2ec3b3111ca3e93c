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

    private Contexts? _contexts;

    public UiLabel? Label;
    public UiImage? Image;

    /// <summary>The medal's face for each band.</summary>
    public Color Gold = GoldColor;
    public Color Silver = SilverColor;
    public Color Bronze = BronzeColor;

    public CompetitiveScore.Badge Shown { get; private set; }

    private Color FaceOf(CompetitiveScore.Badge badge) => badge switch
    {
        CompetitiveScore.Badge.Gold => Gold,
        CompetitiveScore.Badge.Silver => Silver,
        _ => Bronze,
    };

    /// <summary>The medal of <paramref name="challenge"/>'s best score.</summary>
    public static CompetitiveScore.Badge BadgeOf(Contexts contexts, GameEntity challenge) =>
        challenge.hasLevelFinishScore && contexts.config.hasKestrowConfig && contexts.config.kestrow.CompetitiveEnabled
            ? CompetitiveScore.BadgeOf(challenge.levelFinishScore.Value, contexts.config.kestrow.ShowPercent)
            : CompetitiveScore.Badge.None;

    /// <summary>The medal of the challenge of <paramref name="level"/> in <paramref name="difficulty"/>; hidden when there is none.</summary>
    public void Setup(Contexts contexts, int level, int difficulty)
    {
        _contexts = contexts;
        if (contexts.game.GetEntityWithChallengeLevel(level, difficulty) is { } challenge) Show(challenge);
        else Hide();
    }

    private void Show(GameEntity challenge)
    {
        Shown = _contexts is { } contexts ? BadgeOf(contexts, challenge) : CompetitiveScore.Badge.None;
        SceneObject.SetActive(Shown != CompetitiveScore.Badge.None);
        if (Shown == CompetitiveScore.Badge.None) return;
        if (Image is not null) Image.Color = FaceOf(Shown);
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
