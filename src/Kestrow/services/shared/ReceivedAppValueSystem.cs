using Varnix;

namespace Kestrow.Services.Shared;

/// <summary>
/// A system that runs each time a unique App value from outside (a received link or message) is set or replaced,
/// while the value is still there: the trackers and processor systems of links and push messages.
/// </summary>
public abstract class ReceivedAppValueSystem : ReactiveSystem<AppEntity>
{
    private readonly IMatcher<AppEntity> _value;

    protected ReceivedAppValueSystem(Contexts contexts, IMatcher<AppEntity> value) : base(contexts.app.CreateCollector(value.Added()))
    {
        Contexts = contexts;
        _value = value;
    }

    protected Contexts Contexts { get; }

    // Not called: the collector is handed to the base constructor, which runs before this class's fields are set.
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(_value.Added());

    protected override void Execute(List<AppEntity> entities) => Received();

    protected abstract void Received();
}
