using Kestrow.App;
using Kestrow.Services.Texts;
using Kestrow.Views.Popups;
using Platform.Logging;
using Platform.Preferences;
using Varnix;

namespace Kestrow.UserData.Backend;

/// <summary>
/// Tells the player, once a run, when progress keeps failing to reach the disk (a full disk, a save file that cannot be
/// written or read): a notice saying that progress cannot be saved and why, opened over whatever is open as soon as the
/// game is on screen.
/// The log has the store's own line with the system's words. It sleeps until the store reports a change.
/// </summary>
public sealed class SaveFailureNoticeSystem : IExecuteSystem, IIdleSystem, ITearDownSystem
{
    private static readonly Logger Logger = Log.For<SaveFailureNoticeSystem>();

    private readonly Contexts _contexts;
    private readonly PostedWake _changed;
    private readonly Action _raise;
    private bool _told;

    public SaveFailureNoticeSystem(Contexts contexts)
    {
        _contexts = contexts;
        _changed = TimeService.Alarms.CreatePostedWake(Environment.CurrentManagedThreadId);
        _raise = _changed.Raise;
        if (GamePreferences.IsInstalled) GamePreferences.SaveFailureChanged += _raise;
    }

    public IWakeSignal WakeSignal => _changed;

    /// <summary>Told already, or nothing failing: nothing to do until the store reports again.</summary>
    public bool IsIdle => _told || GamePreferences.SaveFailure is null;

    public void Execute()
    {
        if (_told || GamePreferences.SaveFailure is not { } failure || !_contexts.app.isGameReady) return;
        _told = true;
        Logger.Warn($"Told the player that progress cannot be saved ({failure.Cause}).");
        var texts = _contexts.app.Texts();
        // Over everything open, a cross-promotion screen on the app's canvas as well; what it covers goes on once it is closed.
        GenericPopups.OpenOverAll(_contexts, texts.SaveFailedTitle, DescriptionOf(texts, failure.Cause), texts.NoticeOk);
    }

    public void TearDown()
    {
        if (GamePreferences.IsInstalled) GamePreferences.SaveFailureChanged -= _raise;
    }

    /// <summary>What the notice says for <paramref name="cause"/>.</summary>
    public static string DescriptionOf(Localization texts, SaveFailureCause cause) => cause switch
    {
        SaveFailureCause.DiskFull => texts.SaveFailedDiskFull,
        SaveFailureCause.NotPermitted => texts.SaveFailedNotPermitted,
        SaveFailureCause.NotAFile => texts.SaveFailedNotAFile,
        SaveFailureCause.NotReadable => texts.SaveFailedNotReadable,
        SaveFailureCause.FolderMoved => texts.SaveFailedFolderMoved,
        _ => texts.SaveFailedOther,
    };
}
