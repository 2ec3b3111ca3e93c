namespace Kestrow.Monetization.Ads.Debug.Model;

/// <summary>The modes' names as settings and the command line write them: "ok", "decline", "fail", "notready".</summary>
public static class DebugAdModes
{
    public const string Choices = "ok|decline|fail|notready";

    public static bool TryParse(string? text, out DebugAdMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "ok": mode = DebugAdMode.Ok; return true;
            case "decline": mode = DebugAdMode.Decline; return true;
            case "fail": mode = DebugAdMode.Fail; return true;
            case "notready" or "not-ready": mode = DebugAdMode.NotReady; return true;
            default: mode = DebugAdMode.Ok; return false;
        }
    }

    /// <summary>The mode named by <paramref name="text"/>; anything else fails with the text and the choices named.</summary>
    public static DebugAdMode Parse(string? text) =>
        TryParse(text, out var mode) ? mode : throw new FormatException($"'{text}' is not a debug ad mode; use one of {Choices}.");
}
