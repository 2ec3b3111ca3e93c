using Varnix.CodeGeneration;

/// <summary>
/// The dynamic-link processor of the level flow: a link with the key "level" starts that level. Marked for the
/// Game context, which holds it in the generated <c>LevelDynamicLinkProcessorComponent</c>.
/// </summary>
[Game]
public sealed class LevelDynamicLinkProcessor
{
}
