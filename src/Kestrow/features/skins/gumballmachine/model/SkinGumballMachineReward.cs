/*
 * Asks SkinService for the locked skins at every call and keeps no list, so the test, the preview
 * and the grant each follow the catalogue's answer at that moment. Collect grants the first skin
 * and does nothing when none is left.
 */
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>The locked gumball-machine skin of a type with the lowest unlock order.</summary>
public sealed class SkinGumballMachineReward(string skinType, float weight) : IGumballMachineReward
{
    public readonly string SkinType = skinType;

    public float Weight { get; } = weight;

    public SkinData[] GetSkins() => SkinService.GetLockedSkins(SkinType, SkinUnlockType.GumballMachine);

    public SkinData? NextSkin => GetSkins().FirstOrDefault();

    public bool CanBeUsed(Contexts contexts) => GetSkins().Length > 0;

    public void Collect(Contexts contexts)
    {
        if (NextSkin is { } skin) GumballSkinGrant.Grant(contexts, skin.Id);
    }
}
