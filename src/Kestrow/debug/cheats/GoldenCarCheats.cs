using Kestrow.Features.MiniGames.GoldenCar.Model;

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

    /// <summary>The golden car popups show the car turning in 3D instead of its still picture, from the next popup.</summary>
    public bool UseRenderTextureInGoldenPopup
    {
        get => Config?.UseRenderTextureInGoldenPopup ?? false;
        set => Config?.SwitchRenderTexture(value);
    }
}
