using Varnix.CodeGeneration;

/// <summary>The theme configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("ThemeConfig"), PrefabConfig]
[Event(EventTarget.Any)]
public interface IThemeConfig
{
}
