using System.Text.Json.Serialization;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The offer card template of one kind of offer.</summary>
public sealed record OfferDataViewConfig(OfferViewType Type, [property: JsonConverter(typeof(ShopTemplateJsonConverter))] UiViewTemplate View);
