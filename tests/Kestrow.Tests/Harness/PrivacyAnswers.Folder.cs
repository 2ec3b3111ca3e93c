using Platform.Preferences;

namespace Kestrow.Tests.Harness;

public static partial class PrivacyAnswers
{
    /// <summary>
    /// Both in the preferences file of a data folder the desktop executable is started with; a path that cannot
    /// be a folder (a test of that refusal) is left for the program to refuse.
    /// </summary>
    public static void AcceptPolicyIn(string dataDirectory)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (IOException)
        {
            return;
        }
        var store = new FilePreferences(Path.Combine(dataDirectory, FilePreferences.DefaultFileName));
        AcceptPolicy(store, AppHarness.ClockStartUtc);
        AnswerConsent(store);
        store.Save();
    }
}
