using Kestrow.App;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Services.Session;

/// <summary>
/// Adds each unpaused frame's time to the total play time (and to the first session's while it lasts). The values change
/// in place and are replaced, which writes them to their stores, each time another <see cref="SaveInterval"/> seconds
/// were played: a crash loses at most that much play time, and the frames between write nothing. The quit writes them
/// (the tear-downs of their user-data systems), and so does the frame that takes the app to the background: it writes
/// and saves them itself, since the replacement's writers would run only after the return. Every unpaused frame is
/// work: the time is read in place at any moment (the pause's save, the data export). The sum is kept in double
/// precision: a float sum of frame times stops growing once the total passes 2^19 seconds (a frame's time is then
/// below half a float step) and counts too fast in the doubling before.
/// </summary>
public sealed class TotalSessionLengthSystem(Contexts contexts) : IExecuteSystem
{
    public const int SaveInterval = 1;

    private bool _savedForPause;
    private double _total = double.NaN;

    public void Execute()
    {
        var app = contexts.app;
        if (!app.hasTotalSessionLength) return;
        if (app.isAppPaused)
        {
            if (_savedForPause) return;
            _savedForPause = true;
            SessionUserDataKeys.WriteLengths(contexts);
            GamePreferences.Save();
            return;
        }
        _savedForPause = false;
        // A stored time that is not the last one written here was set from elsewhere (the user data's load): it counts on.
        if ((float)_total != app.totalSessionLength.Value) _total = app.totalSessionLength.Value;
        var old = _total;
        var now = old + TimeService.Instance.DeltaTime;
        _total = now;
        var written = (float)now;
        if ((int)(old / SaveInterval) == (int)(now / SaveInterval))
        {
            app.totalSessionLength.Value = written;
            if (app.isFirstSession && app.hasTotalSessionLengthFirstSession) app.totalSessionLengthFirstSession.Value = written;
            return;
        }
        app.ReplaceTotalSessionLength(written);
        if (app.isFirstSession) app.ReplaceTotalSessionLengthFirstSession(written);
    }
}
