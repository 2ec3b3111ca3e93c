using System.Globalization;
using Kestrow.UserData.Backend;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>The permit's stored keys and their reads and writes, all in the preferences store.</summary>
public static class ParkingPermitKeys
{
    public const string End = ParkingPermitConstants.SaveKeyPrefix + "End";
    public const string LastChanceEndDateTime = ParkingPermitConstants.SaveKeyPrefix + "LastChance.EndDateTime";
    public const string PremiumClaimed = ParkingPermitConstants.SaveKeyPrefix + "PremiumClaimed";
    public const string EndTracked = ParkingPermitConstants.SaveKeyPrefix + "EndTracked";
    public const string TokenLevel = ParkingPermitConstants.SaveKeyPrefix + "TokenLevel";
    public const string OfferSeen = ParkingPermitConstants.SaveKeyPrefix + "OfferSeen";
    public const string IntroPopupSeen = ParkingPermitConstants.SaveKeyPrefix + "IntroPopupSeen";

    /// <summary>"ParkingPermit.XmasEvent..MainScreenSeen": the key has two dots, as stored files have it.</summary>
    public const string MainScreenSeen = ParkingPermitConstants.SaveKeyPrefix + ".MainScreenSeen";

    /// <summary>"ParkingPermit.XmasEvent.{type}.Reward.{level}.State", the type as its number.</summary>
    public static string RewardState(PermitType type, int level) =>
        string.Format(CultureInfo.InvariantCulture, ParkingPermitConstants.SaveKeyPrefix + "{0}.Reward.{1}.State", (int)type, level);

    public static Platform.Preferences.IPreferences? Store => GamePreferences.IsInstalled ? GamePreferences.Store : null;

    /// <summary>A stored decimal int64, or none when it is absent or does not parse.</summary>
    public static long? ReadLong(string key)
    {
        if (Store is not { } store || !store.HasKey(key)) return null;
        return long.TryParse(store.GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    public static void WriteLong(string key, long value) => Store?.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static DateTime FromUnixSeconds(long seconds) => Platform.Core.StoredTime.FromUnixSeconds(seconds, "A parking permit time");

    public static long ToUnixSeconds(DateTime utc) => Platform.Core.StoredTime.ToUnixSeconds(utc, "A parking permit time");

    /// <summary>The run has started on this install (its end is known).</summary>
    public static bool Started(Contexts contexts) => contexts.game.hasParkingPermitBattlePassEnd;
}
