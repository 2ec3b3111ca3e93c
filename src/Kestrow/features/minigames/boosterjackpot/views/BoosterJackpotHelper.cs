using System.Globalization;
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>The jackpot views' shared slide-and-fade entrance, and the countdown of their labels towards the daily reset.</summary>
public static class BoosterJackpotHelper
{
    public const float EntranceDrop = 50;
    public const float EntranceDuration = 0.5f;

    /// <summary>Moves <paramref name="rect"/> 50 units down and hides the group at once; the returned sequence brings both back.</summary>
    public static Sequence FadeInAnimation(RectTransform rect, CanvasGroup canvasGroup)
    {
        var position = rect.AnchoredPosition;
        rect.AnchoredPosition = position - new Vector2(0, EntranceDrop);
        canvasGroup.Alpha = 0;
        var sequence = UiTweens.Sequence();
        sequence.Insert(0, rect.DOAnchorPos(position, EntranceDuration));
        sequence.Insert(0, canvasGroup.DOFade(1, EntranceDuration));
        return sequence;
    }

    /// <summary>Minutes and seconds under an hour ("00:59", "59:59"), else hours and minutes ("01:00"); fields are truncated.</summary>
    public static string ConvertToTimerString(TimeSpan time)
    {
        if (time < TimeSpan.Zero) time = TimeSpan.Zero;
        return time.TotalHours < 1
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", time.Minutes, time.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)time.TotalHours, time.Minutes);
    }
}
