using Kestrow.Tests.Harness;
using Platform.Preferences;

namespace Kestrow.Bench.App;

/// <summary>The preferences of a player who has accepted the privacy policy and answered the consent popup.</summary>
public static class AnsweredPlayer
{
    public static IPreferences Preferences(DateTime acceptedUtc, string? dataDirectory = null)
    {
        IPreferences store = dataDirectory is null
            ? new InMemoryPreferences()
            : new FilePreferences(Path.Combine(dataDirectory, FilePreferences.DefaultFileName));
        PrivacyAnswers.AcceptPolicy(store, acceptedUtc);
        PrivacyAnswers.AnswerConsent(store);
        return store;
    }
}
