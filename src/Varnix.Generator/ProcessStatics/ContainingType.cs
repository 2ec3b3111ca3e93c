
namespace Varnix.Generator.ProcessStatics;

/// <summary>One type around a process static, outermost first: its keyword ("class", "record struct") and name with type parameters.</summary>
internal sealed record ContainingType(string Keyword, string Name);
