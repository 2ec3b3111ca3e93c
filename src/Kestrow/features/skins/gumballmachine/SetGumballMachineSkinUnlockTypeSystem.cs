using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Features.Skins.GumballMachine;

/// <summary>
/// While the machine is on, coin-shop and daily-task car and trail skins become the machine's; the owned ones among
/// them, and owned skins of the machine in any case, count as coin-shop skins. The catalogue copy is put back when the
/// game's systems are torn down.
/// </summary>
public sealed class SetGumballMachineSkinUnlockTypeSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private readonly HashSet<string> _moneySkins = [];
    private readonly HashSet<string> _dailyTasksSkins = [];
    private readonly HashSet<string> _keepSkins = [];

    public void Initialize()
    {
        if (!contexts.config.hasGumballMachineConfig) return;
        var game = contexts.game;
        if (contexts.config.gumballMachine.Enabled)
        {
            foreach (var skin in SkinService.GetAllSkinsByType(SkinUnlockType.Money).Concat(SkinService.GetAllSkinsByType(SkinUnlockType.DailyQuests)))
            {
                if (skin.Type is not (SkinType.Car or SkinType.Trail) || game.GetEntityWithSkinId(skin.Id) is not { } entity) continue;
                var set = skin.UnlockType == SkinUnlockType.DailyQuests ? _dailyTasksSkins : skin.UnlockType == SkinUnlockType.Money ? _moneySkins : null;
                if (set is null) continue;
                entity.ReplaceSkinUnlockType(SkinUnlockType.GumballMachine);
                skin.UnlockType = SkinUnlockType.GumballMachine;
                set.Add(skin.Id);
            }
        }
        foreach (var skin in SkinService.GetUnlockedSkins(SkinType.Car, SkinUnlockType.GumballMachine).Concat(SkinService.GetUnlockedSkins(SkinType.Trail, SkinUnlockType.GumballMachine)))
        {
            if (game.GetEntityWithSkinId(skin.Id) is { } entity)
            {
                entity.ReplaceSkinUnlockType(SkinUnlockType.Money);
                skin.UnlockType = SkinUnlockType.Money;
            }
            _keepSkins.Add(skin.Id);
        }
    }

    public void TearDown()
    {
        if (!contexts.config.hasSkinsConfig || contexts.config.skinsConfig.value is not ScriptableKestrowSkinsConfig catalogue) return;
        // Only the two plain lists: the entries of the skin assets stay as they are (each start copies the catalogue afresh).
        var skins = catalogue.CarSkins.Concat<SkinData>(catalogue.TrailSkins).ToList();
        foreach (var skin in skins)
        {
            if (_moneySkins.Contains(skin.Id)) skin.UnlockType = SkinUnlockType.Money;
            else if (_dailyTasksSkins.Contains(skin.Id)) skin.UnlockType = SkinUnlockType.DailyQuests;
        }
        foreach (var skin in skins)
            if (_keepSkins.Contains(skin.Id)) skin.UnlockType = SkinUnlockType.GumballMachine;
    }
}
