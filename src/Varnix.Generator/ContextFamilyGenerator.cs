using Microsoft.CodeAnalysis;

namespace Varnix.Generator
{
    /// <summary>Generates the typed class family of every context from its component declarations.</summary>
    [Generator(LanguageNames.CSharp)]
    public sealed class ContextFamilyGenerator : IIncrementalGenerator
    {
        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
        }
    }
}
