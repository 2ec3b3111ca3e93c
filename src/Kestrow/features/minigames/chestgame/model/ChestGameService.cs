using System.Numerics;
using Kestrow;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.UserData.Backend;

namespace ChestGame.Model;

/// <summary>The chest game's stored first-video mark, its skin reward and the rules of its modes.</summary>
public static class ChestGameService
{
    public const string FirstRvKey = "Brindlemoss.ChestGame.FirstRvUsed";

    public static bool IsFirstRv() => GamePreferences.Store.GetInt(FirstRvKey, 0) == 0;

    public static void SetFirstRvUsed(bool value) => GamePreferences.Store.SetInt(FirstRvKey, value ? 1 : 0);

    public static bool HasReward() => SkinService.AnyLockedSkin(SkinUnlockType.ChestGame);

    public static SkinData? GetReward()
    {
        var locked = SkinService.GetLockedSkins(SkinUnlockType.ChestGame);
        return locked.Length > 0 ? locked[0] : null;
    }

    /// <summary>Keys a player can hold: 3 in mode 9, else 1.</summary>
    public static int KeyCap(int mode) => mode == 9 ? 3 : 1;

    /// <summary>Whether the held keys make the chests ready: mode 9 from 3 keys, mode 3 from 1, never otherwise.</summary>
    public static bool IsReady(int mode, int keys, bool hasReward) => hasReward && mode switch
    {
        9 => keys > 2,
        3 => keys > 0,
        _ => false,
    };

    /// <summary>Keys a rewarded video adds in the chest popup once it reports back, watched to its end or not: 3 in mode 9, else 1.</summary>
    public static int KeysForVideo(int mode) => mode == 9 ? 3 : 1;

    /// <summary>The chests of a popup: the mode's number, at least 1.</summary>
    public static int ChestCount(int mode) => Math.Max(1, mode);

    /// <summary>The coin shares of a pot: each percentage / 100 × pot in single precision, rounded half to even.</summary>
    public static int[] CoinShares(int pot, IReadOnlyList<int> percentages)
    {
        var shares = new int[percentages.Count];
        for (var i = 0; i < shares.Length; i++) shares[i] = (int)MathF.Round(percentages[i] / 100f * pot, MidpointRounding.ToEven);
        return shares;
    }

    /// <summary>The world position of a car's view, or its board position without one.</summary>
    internal static Vector3 WorldPosition(GameEntity car) =>
        car.hasView ? car.view.Value.gameObject.Transform.Position : car.Position3OrDefault(Vector3.Zero);

    internal static void CreateKeyCollectedEvent(GameContext game, Vector3 position) =>
        game.CreateEntity().AddChestGameKeyCollectedEvent(position);
}
