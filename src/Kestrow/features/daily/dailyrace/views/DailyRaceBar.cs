/*
 * Places the racers' markers along the track of the in-game race bar. OnLink keeps the contexts,
 * writes the first-place prize and does a first layout; after that UpdateRank has to be called
 * when the standings change, since nothing here listens for it. The nodes, images, colours and
 * track ends are public fields that the bar's builder fills in before the link.
 */
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.DailyRace.Views;

/// <summary>The five racers on a track: each one's marker moves to its count, coloured by its place, the leader drawn on top.</summary>
public sealed class DailyRaceBar : SceneComponent
{
    public UiLabel? RewardLabel;
    public RectTransform? PlayerNode;
    public RectTransform[] OtherPlayersNode = [];
    public UiImage? PlayerImage;
    public UiImage[] OtherPlayerImages = [];
    /// <summary>The racers' look by place.</summary>
    public Color[] RankSprites = [];
    /// <summary>
    /// X and Y are the track's start and end as anchored x positions, not a width and a height.
    /// </summary>
    public Vector2 BarLength = new(-380, 380);
    public float RankOffset = 8;

    private Contexts? _contexts;

    public void OnLink(Contexts contexts)
    {
        _contexts = contexts;
        if (RewardLabel is not null) RewardLabel.Text = "+" + global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.RewardText(contexts.config.kestrow, 0);
        UpdateRank();
    }

    /// <summary>The racers from last place to first: x = track start + length / goal × count + offset × (4 − place).</summary>
    public void UpdateRank()
    {
        if (_contexts is not { } contexts) return;
        // At least 1, so a goal of 0 can't lead to a division by zero.
        var goal = Math.Max(1, contexts.config.kestrow.DailyRaceGoalLevels);
        var racers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DailyRaceLevelAmount, GameMatcher.DailyRaceRank)).GetEntities()
            .OrderByDescending(r => r.dailyRaceRank.Value).ToArray();
        var opponent = 0;
        foreach (var racer in racers)
        {
            var rank = racer.dailyRaceRank.Value;
            // With a track from −230 to 110, goal 10, count 5 and rank 0 this gives −230 + 34 × 5
            // + 32 = −28. A count past the goal stops at the goal, and the rank offset keeps
            // racers with equal counts apart.
            var x = BarLength.X + (BarLength.Y - BarLength.X) / goal * Math.Min(racer.dailyRaceLevelAmount.Value, goal) + RankOffset * (4 - rank);
            RectTransform? node;
            UiImage? image;
            if (racer.isDailyRaceSelf)
            {
                node = PlayerNode;
                image = PlayerImage;
            }
            else
            {
                // Slots are handed out in sort order, worst-placed opponent first, so a marker is
                // not tied to one racer.
                node = opponent < OtherPlayersNode.Length ? OtherPlayersNode[opponent] : null;
                image = opponent < OtherPlayerImages.Length ? OtherPlayerImages[opponent] : null;
                opponent++;
            }
            if (node is null) continue;
            node.DOAnchorPosX(x, 0.5f).SetTarget(this);
            node.Transform.SetAsLastSibling();
            if (image is not null && RankSprites.Length > 0) image.Color = RankSprites[Math.Clamp(rank, 0, RankSprites.Length - 1)];
        }
    }
}
