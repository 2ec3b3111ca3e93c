using Varnix.CodeGeneration;

namespace Kestrow.Views.NativeUi;

/// <summary>Holder of the platform's native dialogs; it has no members in this build.</summary>
public sealed partial class NativeUiService
{
    [ProcessStatic] public static partial NativeUiService? Instance { get; set; }
}
