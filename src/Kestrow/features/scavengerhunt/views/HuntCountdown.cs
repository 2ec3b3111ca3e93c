using Kestrow.App;
using Kestrow.Views.Ui;
using System.Globalization;

namespace ScavengerHunt.Views;

/// <summary>The countdown texts of the hunt: the hunt screen's and the entry button's.</summary>
public static class HuntCountdown
{
    /// <summary>"{0}d : {1}h", "{0}h : {1}m", "{0}m : {1}s", "{0}s", or "0s" once the end is reached.</summary>
    public static string Screen(TimeSpan left)
    {
        if (left <= TimeSpan.Zero) return "0s";
        if (left.TotalDays >= 1) return Format("{0}d : {1}h", (int)left.TotalDays, left.Hours);
        if (left.TotalHours >= 1) return Format("{0}h : {1}m", left.Hours, left.Minutes);
        if (left.TotalMinutes >= 1) return Format("{0}m : {1}s", left.Minutes, left.Seconds);
        return Format("{0}s", left.Seconds);
    }

    /// <summary>"{0}d {1}h" or "{0}h {1}m", or "0s" once the end is reached.</summary>
    public static string Entry(TimeSpan left)
    {
        if (left <= TimeSpan.Zero) return "0s";
        return left.TotalDays >= 1 ? Format("{0}d {1}h", (int)left.TotalDays, left.Hours) : Format("{0}h {1}m", (int)left.TotalHours, left.Minutes);
    }

    /// <summary>
    /// A number that changes whenever the text of <see cref="Screen"/> (or <see cref="Entry"/> for the entry form) does, and
    /// only at the finest unit that text shows: a label writes its text (a new string) only then.
    /// </summary>
    public static long Step(TimeSpan left, bool entryForm)
    {
        if (left <= TimeSpan.Zero) return -1;
        if (left.TotalDays >= 1) return CountdownStep.Shown(left, TimeSpan.FromHours(1));
        return CountdownStep.Shown(left, entryForm || left.TotalHours >= 1 ? TimeSpan.FromMinutes(1) : TimeSpan.FromSeconds(1));
    }

    private static string Format(string format, int a, int b = 0) => string.Format(CultureInfo.InvariantCulture, format, a, b);

    /// <summary>
    /// One countdown of a view: <see cref="Start"/> writes the label at once, each <see cref="Step"/> writes it again
    /// when its text changes, and it stops by itself once it shows "0s".
    /// </summary>
    public sealed class Run(bool entryForm)
    {
        private DateTime? _end;
        private long _shown = long.MinValue;

        public void Start(UiLabel? label, DateTime end)
        {
            _end = end;
            _shown = long.MinValue;
            Step(label);
        }

        public void Stop() => _end = null;

        public void Step(UiLabel? label)
        {
            if (_end is not { } end) return;
            var left = end - TimeService.Instance.UtcNow;
            var step = HuntCountdown.Step(left, entryForm);
            if (step != _shown && label is not null)
            {
                _shown = step;
                label.Text = entryForm ? Entry(left) : Screen(left);
            }
            if (left <= TimeSpan.Zero) _end = null;
        }
    }
}
