/*
 * Puts a new NativeUiService in the static Instance when Initialize runs, not on construction; a
 * repeated call replaces it.
 */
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
