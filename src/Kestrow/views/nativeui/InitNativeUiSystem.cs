using Platform.Core;
using Varnix;

/// <summary>Creates <see cref="NativeUiService.Instance"/>.</summary>
public sealed class InitNativeUiSystem : IInitializeSystem
{
    public InitNativeUiSystem(Contexts contexts)
    {
    }

    public void Initialize() => NativeUiService.Instance = new NativeUiService();
}

/// <summary>Holder of the platform's native dialogs; it has no members in this build.</summary>
public sealed class NativeUiService
{
    public static NativeUiService? Instance { get; set; }

    static NativeUiService() => ProcessState.Register(typeof(NativeUiService), () => Instance = null);
}
