using Varnix;

namespace Kestrow.Services.Session;

/// <summary>Writes the total play time into the user data on every replacement and at tear-down, once the user data is loaded.</summary>
public sealed class TotalSessionLengthUserDataSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), ITearDownSystem
{
    public const string Key = SessionUserDataKeys.TotalLength;

    public void TearDown() => SessionUserDataKeys.WriteLength(contexts);

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.TotalSessionLength.Added());

    protected override void Execute(List<AppEntity> entities) => SessionUserDataKeys.WriteLength(contexts);
}
