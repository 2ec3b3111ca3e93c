namespace Platform.Preferences;

/// <summary>A save that keeps failing: its cause and the system's own words for it (for the log, not the player).</summary>
public sealed record SaveFailure(SaveFailureCause Cause, string Detail)
{
    /// <summary>The cause of a failed write, from the exception the file system gave.</summary>
    public static SaveFailure Of(Exception failure) => new(CauseOf(failure), failure.Message);

    private static SaveFailureCause CauseOf(Exception failure)
    {
        if (failure is DataFolderGoneException) return SaveFailureCause.FolderMoved;
        if (failure is UnauthorizedAccessException) return SaveFailureCause.NotPermitted;
        if (failure is not IOException) return SaveFailureCause.Other;
        // On Unix the runtime keeps the errno as the result code; on Windows the low word is the system's error code.
        var code = OperatingSystem.IsWindows() ? failure.HResult & 0xFFFF : failure.HResult;
        return OperatingSystem.IsWindows()
            ? code switch
            {
                0x27 or 0x70 => SaveFailureCause.DiskFull, // ERROR_HANDLE_DISK_FULL, ERROR_DISK_FULL
                0x05 or 0x13 or 0x20 => SaveFailureCause.NotPermitted, // access denied, write protected, sharing violation
                0x10B or 0x780 => SaveFailureCause.NotAFile, // a directory name, a link that cannot be followed
                _ => SaveFailureCause.Other,
            }
            : code switch
            {
                28 or 122 => SaveFailureCause.DiskFull, // ENOSPC, EDQUOT
                1 or 13 or 30 => SaveFailureCause.NotPermitted, // EPERM, EACCES, EROFS
                20 or 21 or 40 => SaveFailureCause.NotAFile, // ENOTDIR, EISDIR, ELOOP
                _ => SaveFailureCause.Other,
            };
    }
}
