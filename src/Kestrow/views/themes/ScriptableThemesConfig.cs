using System.Text.Json.Serialization;
using Kestrow.Core.Scene;

namespace Kestrow.Views.Themes;

/// <summary>
/// The theme list asset: every theme the game ships, each with a unique <see cref="IThemeConfig.Id"/>.
/// </summary>
public sealed class ScriptableThemesConfig : SearchableScriptableObject
{
    /// <summary>Key of the shipped theme list.</summary>
    public const string AssetName = "Themes Config";

    [JsonInclude]
    private PrefabThemeConfig[] _themes = [];

    public PrefabThemeConfig[] Themes => _themes;
}
