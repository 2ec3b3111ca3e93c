using Kestrow.App.Config;
using Kestrow.Views.AssetCatalog;
using Platform.UI;

namespace Kestrow.Puzzle;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The cars: colours, speed and sounds.</summary>
public interface IKestrowCarConfig
{
    [ConfigHeader("Car Settings")]
    List<Color> CarColors { get; }

    float CarSpeed { get; }

    [ConfigHeader("Car Sounds")]
    AssetReference CarSlideSound { get; }

    AssetReference CarBumpSound { get; }

    AssetReference CarCompleteSound { get; }

    AssetReference WinSound { get; }

    AssetReference CarHorn { get; }
}
