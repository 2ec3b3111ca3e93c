using Varnix;

namespace Kestrow.Services.Shared;

/// <summary>Runs a new <typeparamref name="T"/> on every received source of <paramref name="value"/>.</summary>
public abstract class KeyedDataProcessorSystem<T>(Contexts contexts, IMatcher<AppEntity> value) : ReceivedAppValueSystem(contexts, value)
    where T : KeyedDataProcessor, new()
{
    protected override void Received() => new T().Process(Contexts);
}
