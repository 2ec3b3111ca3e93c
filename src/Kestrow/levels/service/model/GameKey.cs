using System.Collections.Concurrent;

namespace Kestrow.Levels.Service.Model;

/// <summary>
/// A store key under the active game's name ("Kestrow.HighestLevel"), made once for each game: the keys are read at
/// every level start and every write of their values. Safe to read from any thread.
/// </summary>
public sealed class GameKey(string suffix)
{
    private readonly ConcurrentDictionary<string, string> _byGame = new(StringComparer.Ordinal);

    public string Value
    {
        get
        {
            var game = LevelService.GameName;
            return _byGame.TryGetValue(game, out var key) ? key : _byGame.GetOrAdd(game, static (name, end) => name + end, suffix);
        }
    }
}
