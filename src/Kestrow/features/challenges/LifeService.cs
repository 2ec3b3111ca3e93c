using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Challenges.Model;
using Kestrow.UserData.Backend;
using Platform.Logging;

namespace Kestrow.Features.Challenges;

/// <summary>The life rules shared by the start-up load and the return from the background.</summary>
public static class LifeService
{
    /// <summary>The stored form of the last-play date: invariant round-trip text in UTC.</summary>
    public const string DateFormat = "o";

    private static readonly Logger Logger = Log.For(nameof(LifeService));

    public static int RechargeSeconds(Contexts contexts) => contexts.config.hasChallengeConfig ? Math.Max(contexts.config.challenge.RechargeSeconds, 1) : 1800;

    public static int MaxLives(Contexts contexts) => contexts.config.hasChallengeConfig ? Math.Max(contexts.config.challenge.MaxLifeAmount, 1) : 5;

    public static string FormatDate(DateTime utc) => utc.ToUniversalTime().ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// A stored last-play date: the invariant form, or the older text in the device culture's general format (read as
    /// UTC). Text that is neither is logged and reads as none.
    /// </summary>
    public static DateTime? ParseDate(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
            return Platform.Core.StoredTime.Kept(date.ToUniversalTime(), "The last play date");
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out date))
            return Platform.Core.StoredTime.Kept(date, "The last play date");
        Logger.Warn($"The last play date \"{text}\" cannot be read: no time away is credited.");
        return null;
    }

    /// <summary>The stored last-play date, when one is stored and readable.</summary>
    public static DateTime? StoredDate(IBackendUserData userData) =>
        userData.HasKey(ChallengesService.LifeLastPlayDateKey) ? ParseDate(userData.GetString(ChallengesService.LifeLastPlayDateKey)) : null;

    /// <summary>
    /// Credits the time away since the stored date to <paramref name="lives"/> with <paramref name="secondsLeft"/> on
    /// the timer at that date: the running period ends first, then one life per full period, and the timer keeps
    /// what is left of the period under way. At the maximum the date is deleted and no timer runs. A date in the
    /// future credits nothing. False when nothing was credited.
    /// </summary>
    public static bool CreditAbsence(Contexts contexts, IBackendUserData userData, int lives, float secondsLeft)
    {
        if (StoredDate(userData) is not { } date) return false;
        var now = TimeService.Instance.UtcNow;
        if (now < date) return false;
        var recharge = RechargeSeconds(contexts);
        var max = MaxLives(contexts);
        var (earned, timer) = Credit((now - date).TotalSeconds, secondsLeft, recharge);
        var game = contexts.game;
        if (lives + earned < max)
        {
            game.ReplaceLife(lives + earned);
            game.ReplaceLifeTimer(timer);
            return true;
        }
        userData.DeleteKey(ChallengesService.LifeLastPlayDateKey);
        game.ReplaceLife(Math.Max(lives, max));
        if (game.hasLifeTimer) game.RemoveLifeTimer();
        return true;
    }

    /// <summary>Lives earned and the seconds left on the timer after <paramref name="elapsed"/> seconds away.</summary>
    public static (int Earned, float Timer) Credit(double elapsed, float secondsLeft, int recharge)
    {
        if (elapsed < secondsLeft) return (0, (float)(secondsLeft - elapsed));
        var rest = elapsed - Math.Max(secondsLeft, 0);
        var periods = Math.Floor(rest / recharge);
        var earned = (int)Math.Min(1 + periods, int.MaxValue / 2);
        return (earned, (float)(recharge - (rest - periods * recharge)));
    }
}
