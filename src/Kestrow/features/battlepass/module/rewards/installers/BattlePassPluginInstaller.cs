/*
 * Lets JSON choose a pass's reward kinds by a discriminator such as "Coins" or "Skin", each of
 * which maps to one installer class.
 */
using Kestrow.Features.BattlePass.Rewards.Model;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Vexmoor.Ostrane.BattlePass.Rewards.Installers;

/// <summary>A reward plug-in: registers the grant and view handlers of its reward kind.</summary>
[System.Text.Json.Serialization.JsonPolymorphic]
[System.Text.Json.Serialization.JsonDerivedType(typeof(CoinRewardPluginInstaller), "Coins")]
[System.Text.Json.Serialization.JsonDerivedType(typeof(ConsumableRewardPluginInstaller), "Consumable")]
[System.Text.Json.Serialization.JsonDerivedType(typeof(SkinRewardPluginInstaller), "Skin")]
[System.Text.Json.Serialization.JsonDerivedType(typeof(LeftoverPassPluginInstaller), "Leftover")]
public abstract class BattlePassPluginInstaller
{
    /// <summary>
    /// A new subclass also needs a JsonDerivedType entry above, or the serializer cannot handle it
    /// through this base type.
    /// </summary>
    public abstract void Install(BattlePassPluginInstallerData data);
}
