
namespace Kestrow.Features.MiniGames.Model;

public static class BoosterJackpotConfigExtensions
{
    /// <summary>
    /// The JSON to parse: the remote text unless it is blank, else the shipped default; every backslash-quote becomes
    /// a plain quote, so a remote value with escaped quotes parses.
    /// </summary>
    public static string GetBoosterJackpotConfig(this IBoosterJackpotConfig config)
    {
        var text = string.IsNullOrWhiteSpace(config.RemoteBoosterJackpotConfig) ? config.DefaultBoosterJackpotConfig : config.RemoteBoosterJackpotConfig;
        return text.Replace("\\\"", "\"");
    }
}
