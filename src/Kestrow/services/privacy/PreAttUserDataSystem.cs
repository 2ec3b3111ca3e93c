using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Services.Privacy;

/// <summary>
/// Decides once per installation whether the player played before this marker existed: a first run of it that is
/// not the first session marks a pre-permission user for good.
/// </summary>
public sealed class PreAttUserDataSystem(Contexts contexts) : IInitializeSystem
{
    public const string Key = "Ostrane.IsPreAttUser";

    public void Initialize()
    {
        var store = GamePreferences.Store;
        if (store.HasKey(Key))
        {
            contexts.app.ReplacePreAttUser(store.GetInt(Key, 0) == 1);
            return;
        }
        var preAtt = !contexts.app.isFirstSession;
        store.SetInt(Key, preAtt ? 1 : 0);
        contexts.app.ReplacePreAttUser(preAtt);
    }
}
