using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.MiniGames.GoldenCar;

/// <summary>
/// Keeps the record under "GoldenCarCollectedState". Stored text that does not parse is logged and the empty record
/// used, and the text stays as it was until the record next changes.
/// </summary>
public sealed class GoldenCarCollectedStateUserDataSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState), IInitializeSystem
{
    public const string KEY = "GoldenCarCollectedState";

    private static readonly Logger Logger = Log.For(nameof(GoldenCarCollectedStateUserDataSystem));

    private bool _keepStoredText;

    public void Initialize()
    {
        var text = GamePreferences.Store.GetString(KEY, "");
        var record = GoldenCarCollectedStore.Read(text);
        if (record is null)
        {
            Logger.Error($"The stored golden-car record does not parse; the game starts from an empty record and keeps the stored text: {text}");
            _keepStoredText = true;
        }
        contexts.gameState.ReplaceGoldenCarCollectedState(record ?? GoldenCarCollectedStore.Empty);
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.GoldenCarCollectedState);

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (_keepStoredText)
        {
            _keepStoredText = false;
            return;
        }
        GamePreferences.Store.SetString(KEY, GoldenCarCollectedStore.Write(contexts.gameState.goldenCarCollectedState.Value));
        GamePreferences.Save();
    }
}
