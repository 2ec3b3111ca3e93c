using Kestrow.App.Config;
using Platform.UI;

namespace Kestrow.Puzzle.Views;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The colours read from the level textures.</summary>
public interface IKestrowTextureColorConfig
{
    [ConfigHeader("Texture Color Data")]
    Color BackgroundColor { get; }

    Color MovingObstaclePath { get; }

    Color WallColor { get; }

    Color MovingObstacleColorCuttoff { get; }
}
