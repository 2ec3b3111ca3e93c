using System.Text.Json.Serialization;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The cost view template of one kind of cost.</summary>
public sealed record CostsDataViewConfig(CostsType Type, [property: JsonConverter(typeof(ShopTemplateJsonConverter))] UiViewTemplate View);
