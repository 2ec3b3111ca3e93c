namespace Kestrow.Tests;

/// <summary>A fact about file permissions, which run only without root: root writes into read-only folders.</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (Environment.IsPrivilegedProcess) Skip = "Runs as root, where read-only folders are writable.";
    }
}
