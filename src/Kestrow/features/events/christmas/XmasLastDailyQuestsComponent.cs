#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Xmas;

/// <summary>
/// When today's Christmas tasks were drawn, in Unix seconds (UTC); set at start-up by
/// DailyQuestsUserDataSystem.
/// </summary>
[Unique]
public sealed class LastDailyQuestsComponent : IComponent
{
    public long Value;
}
