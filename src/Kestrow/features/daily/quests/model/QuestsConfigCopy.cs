/*
 * Copies a configuration by a JSON round trip, so members that the serializer options leave out
 * are lost.
 */
using Kestrow.Core.Serialization;

namespace Kestrow.Features.Daily.Quests.Model;

internal static class QuestsConfigCopy
{
    private static readonly System.Text.Json.JsonSerializerOptions Options = GameJson.Records;

    public static T Of<T>(T config) => System.Text.Json.JsonSerializer.Deserialize<T>(System.Text.Json.JsonSerializer.Serialize(config, Options), Options)!;
}
