/*
 * Builds the bounce that EventLevelScreen gives to chests whose reward is unclaimed. It never ends
 * by itself, so the caller must keep the returned tween and kill it.
 */
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

public static class EventLevelChests
{
    /// <summary>A chest's endless bounce: up 20 and back twice, then a second still.</summary>
    public static Tween Bounce(Transform chest)
    {
        // Both ends are fixed from the chest's position at the call, so place the chest first:
        // from a Y of 100 it moves between 100 and 120. One round takes 4 × 0.3 + 1 = 2.2 seconds.
        var y = chest.LocalPosition.Y;
        var up = new Vector3(chest.LocalPosition.X, y + 20, chest.LocalPosition.Z);
        var down = chest.LocalPosition;
        var sequence = UiTweens.Sequence();
        sequence.Append(chest.DOLocalMove(up, 0.3f).SetEase(Ease.OutQuad));
        sequence.Append(chest.DOLocalMove(down, 0.3f).SetEase(Ease.InQuad));
        sequence.Append(chest.DOLocalMove(up, 0.3f).SetEase(Ease.OutQuad));
        sequence.Append(chest.DOLocalMove(down, 0.3f).SetEase(Ease.InQuad));
        sequence.AppendInterval(1);
        return sequence.SetLoops(-1);
    }
}
