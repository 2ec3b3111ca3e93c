namespace Kestrow.Levels.Data.Model;

/// <summary>The import settings asset of generated levels; it has no fields.</summary>
public sealed class LevelImportConfig
{
}
