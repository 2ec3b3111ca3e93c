/*
 * Checks that the shared JSON options in GameJson write the same UTF-8 text as the plain option
 * sets declared here, and that text written by the plain sets survives a read through the shared
 * ones. Each comparison takes a type, lets Representative build a filled value by reflection,
 * serializes it under both option sets and compares the results. The record types come from the
 * attributes on the generated context, so a newly registered record is covered without touching
 * the tests.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrow.Core.Serialization;

namespace Kestrow.Tests.UserData;

/// <summary>
/// The shared options and their generated records write the very bytes the separate option sets they replaced wrote,
/// and read those bytes back to the same values.
/// </summary>
public sealed class GameJsonTests
{
    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set, so a type that keeps its
    /// data in fields would otherwise be written as an empty object.
    /// </summary>
    private static readonly JsonSerializerOptions FieldsBefore = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions NotificationsBefore = new() { WriteIndented = true };
    private static readonly JsonSerializerOptions LenientBefore = new() { IncludeFields = true, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip };

    /// <summary>Every record the generated context names.</summary>
    public static TheoryData<string> Generated()
    {
        // Looked up by its full name, so renaming or moving the context class makes this null and
        // fails the tests that use the list.
        var context = typeof(GameJson).Assembly.GetType("Kestrow.Core.Serialization.GameJsonContext")!;
        var data = new TheoryData<string>();
        // The attribute offers no public property for its type, so the type is taken from the
        // constructor argument in the metadata.
        foreach (var attribute in context.GetCustomAttributesData().Where(a => a.AttributeType == typeof(JsonSerializableAttribute)))
        {
            // Assembly-qualified, because Type.GetType in the theory must find types that live
            // outside the test assembly.
            data.Add(((Type)attribute.ConstructorArguments[0].Value!).AssemblyQualifiedName!);
        }
        return data;
    }

    [Fact]
    public void The_context_names_the_records()
    {
        // Guards the theory below: if the attribute lookup came back nearly empty, that theory
        // would check few records and still pass.
        Assert.True(((IEnumerable<object[]>)Generated()).Count() >= 10);
    }

    [Theory]
    [MemberData(nameof(Generated))]
    public void A_generated_record_is_written_and_read_as_before(string typeName)
    {
        var type = Type.GetType(typeName, throwOnError: true)!;
        var value = Representative.Of(type, depth: 0);
        // Proves that the metadata comes from a source-generated context. Records resolved by
        // reflection could match in bytes too, so the comparisons below would not notice.
        Assert.IsAssignableFrom<JsonSerializerContext>(GameJson.Records.GetTypeInfo(type).OriginatingResolver);
        foreach (var (before, after) in new[] { (FieldsBefore, GameJson.Records), (LenientBefore, GameJson.Lenient) })
        {
            var expected = JsonSerializer.SerializeToUtf8Bytes(value, type, before);
            // A quote followed by a colon means at least one member was written. Without this
            // check, two empty objects would compare equal and prove nothing.
            Assert.Contains("\":", Text(expected));
            Assert.Equal(Text(expected), Text(JsonSerializer.SerializeToUtf8Bytes(value, type, after)));
            // Reads the earlier bytes with the new options and writes the result with the earlier
            // ones again. Comparing text this way needs no equality on the records, and a member
            // lost in reading shows up because its value was not the default.
            var read = JsonSerializer.Deserialize(expected, type, after);
            Assert.Equal(Text(expected), Text(JsonSerializer.SerializeToUtf8Bytes(read, type, before)));
        }
    }

    [Fact]
    public void The_notification_store_is_indented_as_before()
    {
        // Reflection names a nested type with a plus sign between the outer and inner names.
        var type = typeof(GameJson).Assembly.GetType("Kestrow.Services.Notifications.LocalNotificationsManager+Stored", throwOnError: true)!;
        var value = Representative.Of(type, depth: 0);

        Assert.Equal(
            Text(JsonSerializer.SerializeToUtf8Bytes(value, type, NotificationsBefore)),
            Text(JsonSerializer.SerializeToUtf8Bytes(value, type, GameJson.IndentedRecords)));
    }

    [Theory]
    // Records read through reflection: a generic store's record, a remote value's shape.
    [InlineData(typeof(Dictionary<string, int[]>))]
    [InlineData(typeof(global::Kestrow.Features.Daily.Model.JsonHelper.Wrapper<global::Kestrow.Features.Daily.Quests.Model.QuestData>))]
    public void Other_types_are_written_as_before(Type type)
    {
        var value = Representative.Of(type, depth: 0);

        Assert.Equal(Text(JsonSerializer.SerializeToUtf8Bytes(value, type, FieldsBefore)), Text(JsonSerializer.SerializeToUtf8Bytes(value, type, GameJson.Records)));
    }

    [Fact]
    public void Lenient_reading_passes_over_comments_and_trailing_commas()
    {
        var data = JsonSerializer.Deserialize<Dictionary<string, int>>("{ // a note\n \"a\": 1, }", GameJson.Lenient);

        Assert.Equal(1, data!["a"]);
        // The same trailing comma must still fail under Records, so leniency stays confined to the
        // Lenient options.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Dictionary<string, int>>("{ \"a\": 1, }", GameJson.Records));
    }

    private static string Text(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes);

    /// <summary>A value of a type with every public member set to something other than its default.</summary>
    private static class Representative
    {
        /// <summary>
        /// The order of the checks matters: simple values return at any depth, while arrays,
        /// collections and objects come after the depth limit. A nullable is unwrapped at the same
        /// depth, so it is filled rather than left null.
        /// </summary>
        public static object? Of(Type type, int depth)
        {
            if (Nullable.GetUnderlyingType(type) is { } inner) return Of(inner, depth);
            // Mixes quotes, a non-ASCII letter, HTML-sensitive characters and a line separator,
            // which JSON encoders may escape differently, so a changed encoder shows in the bytes.
            if (type == typeof(string)) return "a \"quoted\" é <b> & \u2028 line";
            if (type == typeof(bool)) return true;
            // Enum.GetValues sorts by unsigned value, so the last one is non-zero whenever the
            // enum has a non-zero member.
            if (type.IsEnum) return Enum.GetValues(type).Cast<object>().Last();
            if (type == typeof(float)) return 1.25f;
            if (type == typeof(double)) return 2.5;
            if (type == typeof(decimal)) return 3.75m;
            // The UTC kind keeps the written text independent of the machine's time zone.
            if (type == typeof(DateTime)) return new DateTime(2024, 5, 1, 8, 30, 0, DateTimeKind.Utc);
            if (type == typeof(TimeSpan)) return TimeSpan.FromMinutes(90);
            if (type.IsPrimitive) return Convert.ChangeType(7, type);
            // Ends the recursion for types that contain themselves: from depth 5 a struct stays at
            // its default and a reference is null.
            if (depth > 4) return type.IsValueType ? Activator.CreateInstance(type) : null;
            if (type.IsArray)
            {
                var array = Array.CreateInstance(type.GetElementType()!, 2);
                for (var i = 0; i < 2; i++) array.SetValue(Of(type.GetElementType()!, depth + 1), i);
                return array;
            }
            // Must come before the list case. A dictionary is enumerable too, so
            // Dictionary<string, int[]> would otherwise be built as a List<string> from its first
            // type argument.
            if (type.IsGenericType && type.GetGenericTypeDefinition() is var definition
                && (definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>)))
            {
                var arguments = type.GetGenericArguments();
                var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(arguments))!;
                dictionary.Add(Of(arguments[0], depth + 1)!, Of(arguments[1], depth + 1));
                return dictionary;
            }
            // Takes generic enumerables and generic interfaces alike. The result is a List, so the
            // declared type must be one that a List can be assigned to.
            if (type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type) || type.IsInterface && type.IsGenericType)
            {
                var element = type.GetGenericArguments()[0];
                var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
                list.Add(Of(element, depth + 1));
                list.Add(Of(element, depth + 1));
                return list;
            }
            return Filled(type, depth);
        }

        private static object? Filled(Type type, int depth)
        {
            var constructor = type.GetConstructor(Type.EmptyTypes);
            // A struct may report no parameterless constructor, yet Activator can still create it,
            // so only classes take the constructor route.
            if (constructor is null && !type.IsValueType)
            {
                // A positional record: its constructor's parameters.
                var positional = type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).FirstOrDefault();
                // The longest public constructor is used; with no public constructor the value is
                // null.
                return positional?.Invoke(positional.GetParameters().Select(p => Of(p.ParameterType, depth + 1)).ToArray());
            }
            // Held as object, so a struct stays in one box and the reflection setters below change
            // that box, not a copy.
            var value = Activator.CreateInstance(type)!;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly))
            {
                field.SetValue(value, Of(field.FieldType, depth + 1));
            }
            // Init-only setters count as public here and can be called through reflection.
            // Indexers are left out because they need arguments.
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.SetMethod?.IsPublic == true && p.GetIndexParameters().Length == 0))
            {
                property.SetValue(value, Of(property.PropertyType, depth + 1));
            }
            return value;
        }
    }
}
