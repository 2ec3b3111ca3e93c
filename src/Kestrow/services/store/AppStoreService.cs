using Varnix.CodeGeneration;

namespace Kestrow.Services.Store;

/// <summary>Opens any app's store page by its id, through the platform's store-page bridge made on first use.</summary>
public sealed partial class AppStoreService
{
    /// <summary>The native class the bridge stands for, and its one static method.</summary>
    public const string PlayStoreClassName = "com.vexmoor.engineplugins.PlayStore", OpenPlayStoreMethod = "openPlayStore";

    [ProcessStatic] public static partial AppStoreService? Instance { get; set; }

    private IPlayStoreClass? _playStoreClass;

    public static void StaticReload() => Instance = null;

    /// <summary>The bridge, created on first use; tests may hand in their own.</summary>
    public IPlayStoreClass PlayStoreClass
    {
        get => _playStoreClass ??= new DesktopPlayStoreClass();
        set => _playStoreClass = value;
    }

    /// <summary>Opens the store page of <paramref name="appId"/>; false when the id is empty or the page did not open.</summary>
    public bool OpenPlayStore(string appId) => !string.IsNullOrWhiteSpace(appId) && PlayStoreClass.OpenPlayStore(appId);
}
