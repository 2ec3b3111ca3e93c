using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>One named skin; when the player owns it by then, the lowest-ordered locked gumball-machine skin of any type.</summary>
public sealed class SpecificSkinGumballMachineReward(string skinId, float weight) : IGumballMachineReward
{
    public readonly string SkinId = skinId;

    public float Weight { get; } = weight;

    public bool CanBeUsed(Contexts contexts) => SkinService.GetLockedSkins(SkinUnlockType.GumballMachine).Length > 0;

    public SkinData? GetAnotherSkin() => SkinService.GetLockedSkins(SkinUnlockType.GumballMachine).FirstOrDefault();

    /// <summary>The skin the prize gives now.</summary>
    public string? ShownSkinId(Contexts contexts) =>
        contexts.game.GetEntityWithSkinId(SkinId) is { isSkinUnlocked: false } ? SkinId : GetAnotherSkin()?.Id;

    public void Collect(Contexts contexts)
    {
        if (contexts.game.GetEntityWithSkinId(SkinId) is { isSkinUnlocked: false }) GumballSkinGrant.Grant(contexts, SkinId);
        else UnlockAnotherSkin(contexts);
    }

    /// <summary>The prize's own skin is owned already: the lowest-ordered locked gumball-machine skin in its place.</summary>
    private void UnlockAnotherSkin(Contexts contexts)
    {
        if (GetAnotherSkin() is { } other) GumballSkinGrant.Grant(contexts, other.Id);
    }
}
