using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The competitive bar of the challenge complete popup: after a second the percentage counts up from 0 to this
/// win's score while the arrow slides along the bar to it; the mark at the bar's high end fades out once a score
/// above 0.9 passed it.
/// </summary>
public sealed class CompetitiveBarView : SceneComponent
{
    public const float Start = -290;
    public const float Low = -320;
    public const float Width = 640;
    public const float Delay = 1f;
    public const float Seconds = 1f;

    public RectTransform? Arrow;
    public UiLabel? Label;
    public UiLabel? HighLabel;

    /// <summary>Where the bar's tweens run; the running game's unless a test hands its own.</summary>
    public TweenManager? Tweens;

    private Sequence? _sequence;

    private TweenManager Manager => Tweens ?? TweenManager.Current;

    /// <summary>Where the arrow ends for <paramref name="score"/>: from −320 at 0 to 320 at 1.</summary>
    public static float ArrowX(float score) => Low + Width * Math.Clamp(score, 0, 1);

    /// <summary>Plays the bar for the latest score of the challenge being played; without one the bar stays hidden.</summary>
    public void Setup()
    {
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        var difficulty = game.CurrentChallengeDifficultyOrDefault(ChallengeDifficulty.Normal);
        if (!game.hasCurrentLevel || game.GetEntityWithChallengeLevel(game.currentLevel.Value, (int)difficulty) is not { hasCurrentLevelFinishScore: true } challenge)
        {
            SceneObject.SetActive(false);
            return;
        }
        Setup(contexts.app.Texts(), challenge.currentLevelFinishScore.Value);
    }

    public void Setup(Localization texts, float score)
    {
        _sequence?.Kill();
        if (Arrow is not null) Arrow.AnchoredPosition = Arrow.AnchoredPosition with { X = Start };
        if (Label is not null) Label.Text = CompetitiveScore.Text(texts, 0);
        if (HighLabel is not null) HighLabel.Color = HighLabel.Color with { A = 1 };
        var sequence = Manager.Sequence();
        _sequence = sequence;
        sequence.Insert(Delay, Manager.Virtual(0, score, Seconds, v =>
        {
            if (Label is not null) Label.Text = CompetitiveScore.Text(texts, v);
        }));
        if (Arrow is { } arrow)
            sequence.Insert(Delay, Manager.To(() => arrow.AnchoredPosition.X, x => arrow.AnchoredPosition = arrow.AnchoredPosition with { X = x }, ArrowX(score), Seconds));
        if (score > 0.9f && HighLabel is { } high)
            sequence.Insert(1.5f, Manager.To(() => high.Color.A, a => high.Color = high.Color with { A = a }, 0, 0.5f));
    }

    protected override void OnDestroyed() => _sequence?.Kill();

    /// <summary>The bar: a track shaded from bronze to gold, the arrow above it and the percentage over it.</summary>
    public static CompetitiveBarView Create(Transform parent, float top)
    {
        var holder = UiKit.Node(parent, "CompetitiveBar", new Vector2(0.5f, 1), new Vector2(Width + 80, 150), new Vector2(0, -top));
        var view = holder.AddComponent<CompetitiveBarView>();
        view.Label = UiKit.FixedLabel(holder.Transform, "Label", new Vector2(0.5f, 1), new Vector2(Width, 56), new Vector2(0, 10), null, "", Platform.UI.Label.BoldFont, 38, UiPalette.Ink);
        var track = UiKit.Image(holder.Transform, "Track", new Vector2(0.5f, 0), new Vector2(Width, 26), new Vector2(0, 30), CompetitiveView.BronzeColor, 13);
        UiKit.Image(track.Transform, "Silver", new Vector2(0.5f, 0.5f), new Vector2(Width * 0.45f, 26), new Vector2(Width * 0.125f, 0), CompetitiveView.SilverColor);
        UiKit.Image(track.Transform, "Gold", new Vector2(1, 0.5f), new Vector2(Width * 0.1f, 26), new Vector2(-Width * 0.05f, 0), CompetitiveView.GoldColor, 13);
        var arrow = UiKit.Image(holder.Transform, "Arrow", new Vector2(0.5f, 0), new Vector2(40, 40), new Vector2(Start, 62), UiPalette.Ink, icon: GameIcons.ArrowDown);
        view.Arrow = arrow.SceneObject.RectTransform();
        view.HighLabel = UiKit.FixedLabel(holder.Transform, "High", new Vector2(0.5f, 0), new Vector2(90, 30), new Vector2(Width / 2 - 30, 0), null, "90%", Platform.UI.Label.BoldFont, 24, UiPalette.Muted);
        return view;
    }
}
