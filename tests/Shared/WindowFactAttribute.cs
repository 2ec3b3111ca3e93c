namespace Kestrow.TestSupport;

/// <summary>A fact that opens a window: it runs where the <see cref="VirtualDisplay"/> can be had, and is skipped saying why elsewhere.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = VirtualDisplay.Unavailable;
}

/// <summary>A theory that opens a window, skipped by the same rule as <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = VirtualDisplay.Unavailable;
}
