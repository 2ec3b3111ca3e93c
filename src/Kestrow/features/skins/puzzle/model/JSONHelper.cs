/*
 * Stores an array under a single items property and reads it back through the same private
 * wrapper, so both directions agree on the shape.
 */
using System.Text.Json;

namespace Kestrow.Features.Skins.Puzzle.Model;

/// <summary>The stored form of an array: {"items":[…]}.</summary>
public static class JSONHelper
{
    private sealed class Wrapper<T>
    {
        public T[] items { get; set; } = [];
    }

    public static string ToJson<T>(T[] array) => JsonSerializer.Serialize(new Wrapper<T> { items = array });

    /// <summary>
    /// The text null gives an empty array; malformed text throws JsonException, which the caller
    /// has to handle.
    /// </summary>
    public static T[] FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json)?.items ?? [];
}
