
namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>The modes' names as settings and the command line write them: "dialog", "ok", "cancel", "fail", "pending".</summary>
public static class StoreModes
{
    public const string Choices = "ok|cancel|fail|pending";

    public static bool TryParse(string? text, out StoreMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "dialog": mode = StoreMode.Dialog; return true;
            case "ok": mode = StoreMode.Ok; return true;
            case "cancel": mode = StoreMode.Cancel; return true;
            case "fail": mode = StoreMode.Fail; return true;
            case "pending": mode = StoreMode.Pending; return true;
            default: mode = StoreMode.Dialog; return false;
        }
    }
}
