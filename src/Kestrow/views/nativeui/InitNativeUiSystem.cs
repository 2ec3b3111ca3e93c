using Platform.Core;
using Varnix;
using Varnix.CodeGeneration;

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
public sealed partial class NativeUiService
{
    [ProcessStatic] public static partial NativeUiService? Instance { get; set; }
}
