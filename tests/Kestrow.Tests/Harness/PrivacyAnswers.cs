using System.Globalization;
using Kestrow.Services.Privacy;
using Platform.Preferences;

namespace Kestrow.Tests.Harness;

/// <summary>
/// What a player who has accepted the current privacy policy has stored, so a test that is not about the
/// privacy popups boots past the new-policy agreement as such a player would. The benchmarks boot with it too.
/// </summary>
public static partial class PrivacyAnswers
{
    public static void AcceptPolicy(IPreferences store, DateTime acceptedUtc)
    {
        if (store.HasKey(PrivacyPolicyAcceptanceLoader.AcceptedKey)) return;
        store.SetInt(PrivacyPolicyAcceptanceLoader.AcceptedKey, 1);
        store.SetString(PrivacyPolicyAcceptanceLoader.TimeOfAcceptanceKey, acceptedUtc.ToString("G", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// What a player who answered the GDPR consent popup with a yes to everything has stored, so a test in a GDPR
    /// region (the system locale's country decides without a stored one) boots straight into the game.
    /// </summary>
    public static void AnswerConsent(IPreferences store)
    {
        foreach (var key in new[] { GdprAgeUserLoader.Key, GdprAnalyticsUserDataLoader.Key, GdprAdvertisingUserDataLoader.Key })
        {
            if (!store.HasKey(key)) store.SetInt(key, (int)GdprStatus.OptIn);
        }
    }
}
