using Kestrow.Features.MiniGames.GoldenCar;

namespace Kestrow.Debug.Cheats;

[Cheat("Golden Car")]
public sealed class GoldenCarCheats
{
    public void ResetGoldenCarCollectedState() =>
        Contexts.sharedInstance.gameState.ReplaceGoldenCarCollectedState(new GoldenCarCollectedStateData(0, [], [], []));

    private static PrefabGoldenCarConfig? Config =>
        Contexts.sharedInstance.config.hasGoldenCarConfig ? Contexts.sharedInstance.config.goldenCar as PrefabGoldenCarConfig : null;

    /// <summary>The golden car is the mystery car, with a drawn reward, from the next car driven out.</summary>
    public bool MysteryCarEnabled
    {
        get => Config?.MysteryCarEnabled ?? false;
        set => Config?.SwitchMysteryCar(value, Config.MysteryCarRewardForFree);
    }

    /// <summary>The mystery car's reward is free on claim (a video doubles it) instead of only for a video.</summary>
    public bool MysteryCarRewardForFree
    {
        get => Config?.MysteryCarRewardForFree ?? false;
        set => Config?.SwitchMysteryCar(Config.MysteryCarEnabled, value);
    }
}
