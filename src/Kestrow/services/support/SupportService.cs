/*
 * Holds the support service shared by its initialiser, buttons and help-desk panel.
 */
using Varnix.CodeGeneration;

namespace Ostrane;

public static partial class SupportService
{
    [ProcessStatic] public static partial ISupportService? Instance { get; set; }
}
