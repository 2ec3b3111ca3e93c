using Kestrow.Services;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Tests.Services;

/// <summary>
/// The ways remote configuration values are rewritten in place, each as the Config component it replaces in the same
/// call (the values themselves a test edits in its configuration's dictionary beforehand).
/// </summary>
public static class RemoteConfigChangePaths
{
    public static TheoryData<string> All => new() { "refresh", "binding", "own" };

    public static void Apply(global::Kestrow.Contexts contexts, string path, Action replaceOwn, IRemoteConfig config)
    {
        switch (path)
        {
            case "refresh":
                contexts.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>());
                break;
            case "binding":
                contexts.config.CreateEntity().ReplaceIRemoteConfig(config);
                break;
            default:
                replaceOwn();
                break;
        }
    }
}
