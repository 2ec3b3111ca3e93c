namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The slips the layout check finds that are filed and being mended in their features: each entry names its
/// template, the kind and the element path it covers (a path matches when it starts with the entry's), and the slip
/// as filed. The layout check passes over them; remove an entry when its mend lands (the check then says so).
/// </summary>
public static class KnownLayoutSlips
{
    public sealed record Entry(string Template, SlipKind Kind, string PathStart, string Slip)
    {
        public bool Matches(LayoutSlip slip) => slip.Kind == Kind && slip.Path.StartsWith(PathStart, StringComparison.Ordinal);
    }

    public static IReadOnlyList<Entry> All { get; } =
    [
        // None now: a slip the check finds is mended, or filed here with its reason until its mend lands.
    ];

    public static IReadOnlyList<Entry> For(string template) => All.Where(e => e.Template == template).ToList();
}
