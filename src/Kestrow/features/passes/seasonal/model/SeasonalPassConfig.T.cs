using System.Text.Json.Serialization;
using Kestrow.Features.BattlePass.Module.Model;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>A seasonal pass whose asset's theme is read as <typeparamref name="TTheme"/>, the pass's own theme class.</summary>
public abstract class SeasonalPassConfig<TTheme> : SeasonalPassConfig
    where TTheme : BattlePassThemeConfiguration, new()
{
    protected SeasonalPassConfig() => Theme = new TTheme();

    [JsonInclude]
    [JsonPropertyName("Theme")]
    private TTheme ShippedTheme
    {
        get => (TTheme)Theme;
        init => Theme = value;
    }
}
