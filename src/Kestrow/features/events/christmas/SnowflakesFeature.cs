using Varnix;

namespace Kestrow.Features.Events.Christmas;

/// <summary>The snowflake balance and its store.</summary>
public sealed class SnowflakesFeature : Feature
{
    public SnowflakesFeature(Contexts contexts) => Add(new SnowflakesUserDataSystem(contexts));
}
