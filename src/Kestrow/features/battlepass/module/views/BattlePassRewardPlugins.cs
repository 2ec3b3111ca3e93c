using System.Numerics;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Rewards;
using Kestrow.Features.BattlePass.Rewards.Model;
using Platform.Logging;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass.Model;
using Vexmoor.Utils.DynamicVisitor;
using Vexmoor.Utils.Localization;

namespace Vexmoor.Ostrane.BattlePass.Views;

/// <summary>An empty slot: never claimed, never made available, left out of reward lists and analytics.</summary>
public sealed class EmptyBattlePassRewardConfiguration : IBattlePassRewardConfiguration
{
    public string RewardIdForClaimPopup { get; init; } = "";

    public string RewardName => BattlePassService.EmptyRewardName;
}

/// <summary>One reward definition shared by any number of level slots.</summary>
public sealed class ScriptableTemplateBattlePassRewardConfiguration
{
    public IBattlePassRewardConfiguration? BattlePassRewardConfiguration { get; init; }
}

/// <summary>A slot that grants and shows its template's reward, whatever kind that is.</summary>
public sealed class TemplateBattlePassRewardConfiguration : IBattlePassRewardConfiguration
{
    public ScriptableTemplateBattlePassRewardConfiguration Template { get; init; } = new();

    public string RewardIdForClaimPopup { get; init; } = "";

    public string RewardName => "TemplateReward";
}

/// <summary>What a grant handler is told: the pass, where the reward's flight starts, its track, and whether it may open a popup.</summary>
public sealed record GrantBattlePassRewardRequest(string BattlePassId, Vector2 Position, bool IsPremium, bool CanOpenPopup);

/// <summary>What a view needs to show a reward: its name, its count pattern and quantity, its icon and its kind.</summary>
public sealed record InitializeBattlePassRewardData(IText0 NameText, IStaticText1 CountText, int Quantity, string Type, RewardIcon Sprite);

/// <summary>A reward's icon, drawn procedurally: its picture and colour.</summary>
public sealed record RewardIcon(string Icon, Color Color);

public interface IGrantBattlePassRewardUseCase<in T>
{
    void Execute(T configuration, GrantBattlePassRewardRequest request);
}

public interface IInitializeLevelRewardViewUseCase;

public interface IInitializeLevelRewardViewUseCase<in T> : IInitializeLevelRewardViewUseCase
{
    InitializeBattlePassRewardData Execute(T configuration);
}

/// <summary>The handlers the plug-ins of one pass register, kept as actions to run on fresh visitors.</summary>
public sealed class BattlePassPluginInstallerData
{
    public List<Action<FuncDynamicVisitor<IBattlePassRewardConfiguration, InitializeBattlePassRewardData>>> InitializeLevelRewardViewUseCaseActions { get; } = new();

    public List<Action<ActionDynamicVisitor<IBattlePassRewardConfiguration, GrantBattlePassRewardRequest>>> GrantBattlePassRewardUseCaseActions { get; } = new();

    public void AddGrantBattlePassRewardUseCase<T>(IGrantBattlePassRewardUseCase<T> useCase) where T : IBattlePassRewardConfiguration =>
        GrantBattlePassRewardUseCaseActions.Add(visitor => visitor.Add<T>(useCase.Execute));

    public void AddInitializeLevelRewardViewUseCase<T>(IInitializeLevelRewardViewUseCase<T> useCase) where T : IBattlePassRewardConfiguration =>
        InitializeLevelRewardViewUseCaseActions.Add(visitor => visitor.Add<T>(useCase.Execute));
}

/// <summary>A reward plug-in: registers the grant and view handlers of its reward kind.</summary>
[System.Text.Json.Serialization.JsonPolymorphic]
[System.Text.Json.Serialization.JsonDerivedType(typeof(CoinRewardPluginInstaller), "Coins")]
[System.Text.Json.Serialization.JsonDerivedType(typeof(ConsumableRewardPluginInstaller), "Consumable")]
[System.Text.Json.Serialization.JsonDerivedType(typeof(SkinRewardPluginInstaller), "Skin")]
[System.Text.Json.Serialization.JsonDerivedType(typeof(LeftoverPassPluginInstaller), "Leftover")]
public abstract class BattlePassPluginInstaller
{
    public abstract void Install(BattlePassPluginInstallerData data);
}

/// <summary>The reward plug-ins of a pass; installing them replaces the shared service's two use cases.</summary>
public sealed class BattlePassInstaller
{
    public List<BattlePassPluginInstaller> BattlePassPluginInstallers { get; init; } = new();

    public void Install()
    {
        var data = new BattlePassPluginInstallerData();
        foreach (var installer in BattlePassPluginInstallers) installer.Install(data);
        StaticInstaller(data);
        BattlePassService.Instance.Inject(CreateGrantBattlePassRewardUseCase(data), CreateInitializeLevelRewardViewUseCase(data));
    }

    public static void StaticInstaller(BattlePassPluginInstallerData data)
    {
        data.AddGrantBattlePassRewardUseCase(new TemplateGrantBattlePassRewardUseCase());
        data.AddInitializeLevelRewardViewUseCase(new TemplateInitializeLevelRewardViewUseCase());
    }

    public static InitializeBattlePassRewardViewUseCase CreateInitializeLevelRewardViewUseCase(BattlePassPluginInstallerData data)
    {
        var visitor = new FuncDynamicVisitor<IBattlePassRewardConfiguration, InitializeBattlePassRewardData>();
        foreach (var action in data.InitializeLevelRewardViewUseCaseActions) action(visitor);
        return new InitializeBattlePassRewardViewUseCase(visitor);
    }

    public static GrantBattlePassRewardUseCase CreateGrantBattlePassRewardUseCase(BattlePassPluginInstallerData data)
    {
        var visitor = new ActionDynamicVisitor<IBattlePassRewardConfiguration, GrantBattlePassRewardRequest>();
        foreach (var action in data.GrantBattlePassRewardUseCaseActions) action(visitor);
        return new GrantBattlePassRewardUseCase(visitor);
    }
}

/// <summary>Grants a reward through the handler registered for its kind.</summary>
public sealed class GrantBattlePassRewardUseCase(ActionDynamicVisitor<IBattlePassRewardConfiguration, GrantBattlePassRewardRequest> dynamicVisitor)
{
    private static readonly Logger Logger = Log.For(nameof(GrantBattlePassRewardUseCase));
    private readonly ActionDynamicVisitor<IBattlePassRewardConfiguration, GrantBattlePassRewardRequest> _dynamicVisitor = dynamicVisitor;

    /// <summary>A handler that throws is a failed grant: logged, and reported as no success.</summary>
    public void Execute(IBattlePassRewardConfiguration? configuration, GrantBattlePassRewardRequest request, out bool success)
    {
        success = false;
        if (configuration is null)
        {
            Logger.Error("Null configurations are not valid");
            return;
        }
        try
        {
            success = _dynamicVisitor.TryExecute(configuration, request);
        }
        catch (Exception exception)
        {
            Logger.Error($"Granting {configuration.GetType().FullName} failed: {exception.Message}");
            return;
        }
        if (!success)
            Logger.Error("Could not grant reward for " + configuration.GetType().FullName + ". You need to register a handler for this type in order for this to work");
    }
}

/// <summary>Describes a reward for a view through the handler registered for its kind.</summary>
public sealed class InitializeBattlePassRewardViewUseCase(FuncDynamicVisitor<IBattlePassRewardConfiguration, InitializeBattlePassRewardData> visitor)
{
    private readonly FuncDynamicVisitor<IBattlePassRewardConfiguration, InitializeBattlePassRewardData> _initializeLevelRewardDynamicVisitor = visitor;

    public InitializeBattlePassRewardData Execute(IBattlePassRewardConfiguration? configuration)
    {
        if (configuration is null) throw new InvalidOperationException("Null configurations are not valid");
        if (_initializeLevelRewardDynamicVisitor.TryExecute(configuration, out var data)) return data;
        throw new InvalidOperationException("Could not initialize " + configuration.GetType().FullName + ". You need to register a handler for this type in order for this to work");
    }
}

public sealed class TemplateGrantBattlePassRewardUseCase : IGrantBattlePassRewardUseCase<TemplateBattlePassRewardConfiguration>
{
    public void Execute(TemplateBattlePassRewardConfiguration configuration, GrantBattlePassRewardRequest request) =>
        BattlePassService.Instance.ClaimReward(configuration.Template.BattlePassRewardConfiguration, request, out _);
}

public sealed class TemplateInitializeLevelRewardViewUseCase : IInitializeLevelRewardViewUseCase<TemplateBattlePassRewardConfiguration>
{
    public InitializeBattlePassRewardData Execute(TemplateBattlePassRewardConfiguration configuration) =>
        BattlePassService.Instance.GetInitializeRewardData(configuration.Template.BattlePassRewardConfiguration);
}
