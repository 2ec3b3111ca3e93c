using System.Text.Json.Serialization;

namespace Kestrow.Core.Serialization;

/// <summary>
/// Generated contracts of records kept in the serializer's default form (no options), for the types whose reflection
/// contract would be made of generic code over value types, which a natively compiled build cannot make at run time.
/// </summary>
[JsonSerializable(typeof(global::Kestrow.Features.MiniGames.GoldenCar.Model.RewardDropRateData))]
internal sealed partial class PlainJsonContext : JsonSerializerContext;
