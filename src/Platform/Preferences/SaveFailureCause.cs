namespace Platform.Preferences;

/// <summary>Why a store's values keep failing to reach the disk, in the terms a player can act on.</summary>
public enum SaveFailureCause
{
    /// <summary>The disk (or the user's quota) is full.</summary>
    DiskFull,

    /// <summary>The file or its folder may not be written (permissions, a read-only disk).</summary>
    NotPermitted,

    /// <summary>Something that is not a plain file stands where the file goes (a folder, a link loop).</summary>
    NotAFile,

    /// <summary>The file found at start could not be read, so it is not written over.</summary>
    NotReadable,

    /// <summary>The data folder was moved or deleted while the game ran: nothing more is written by its old path.</summary>
    FolderMoved,

    /// <summary>Any other failure of the disk.</summary>
    Other,
}
