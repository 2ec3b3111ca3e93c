using System.Runtime.InteropServices;

namespace Kestrow.TestSupport;

/// <summary>What a test plants in place of a data file besides folders and symbolic links: a named pipe, a hard link.</summary>
public static class SpecialFiles
{
    /// <summary>A named pipe at <paramref name="path"/> with nobody at either end.</summary>
    public static void MakeFifo(string path)
    {
        if (mkfifo(path, 0x1B6) != 0) throw new IOException($"mkfifo {path}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    /// <summary>A second name, <paramref name="link"/>, for the file at <paramref name="existing"/>.</summary>
    public static void HardLink(string existing, string link)
    {
        if (Link(existing, link) != 0) throw new IOException($"link {existing} {link}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    /// <summary>
    /// Runs <paramref name="action"/> and fails when it has not returned within <paramref name="seconds"/>: an open that waits on a
    /// pipe for ever fails the test instead of hanging the run (the stuck thread is left behind).
    /// </summary>
    public static T Within<T>(Func<T> action, int seconds = 10)
    {
        var task = Task.Factory.StartNew(action, TaskCreationOptions.LongRunning);
        if (!task.Wait(TimeSpan.FromSeconds(seconds))) throw new TimeoutException($"still waiting after {seconds} s (on a pipe or a device?)");
        return task.Result;
    }

    public static void Within(Action action, int seconds = 10) => Within(() =>
    {
        action();
        return 0;
    }, seconds);

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string link);
}
