using Ostrane.Features.Shared.Extensions;
using Varnix;

namespace Kestrow.UserData.Backend.Migrations;

/// <summary>Runs the user-data migration again each time a game switch has been handled.</summary>
public sealed class UserDataMigrationSystem : ReactiveSystem<AppEntity>
{
    public UserDataMigrationSystem(Contexts contexts) : base(contexts.app)
    {
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.RequestGameSwitch.Removed());

    protected override void Execute(List<AppEntity> entities) =>
        BackendService.Instance.GetUserData()!.MigrateAsync().FireAndForget(null, true);
}
