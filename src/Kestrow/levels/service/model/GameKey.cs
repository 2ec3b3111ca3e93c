namespace Kestrow.Levels.Service.Model;

/// <summary>
/// A store key under the active game's name ("Kestrow.HighestLevel"), made again only when the game changes: the
/// keys are read at every level start and every write of their values.
/// </summary>
public sealed class GameKey(string suffix)
{
    private string? _game;
    private string _key = "";

    public string Value
    {
        get
        {
            var game = LevelService.GameName;
            if (!string.Equals(game, _game, StringComparison.Ordinal))
            {
                _key = game + suffix;
                _game = game;
            }
            return _key;
        }
    }
}
