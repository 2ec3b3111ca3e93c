using Platform.Core;
using Varnix;

namespace Kestrow.Views.NativeUi;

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
    public static NativeUiService? Instance
    {
        get => InstanceValue.Value;
        set => InstanceValue.Value = value;
    }

    private static readonly ProcessStatic<NativeUiService?> InstanceValue = ProcessState.Static<NativeUiService?>(typeof(NativeUiService), default(NativeUiService?), nameof(Instance));
}
