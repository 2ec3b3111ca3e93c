/*
 * Turns a configuration model into C# source text, appending lines to one CodeWriter per output
 * and returning the whole as a string. Write emits the class in a fixed order: fields, accessors,
 * the ready-made JSON reader lines, then the remote key list and the update method. The key list
 * and the update method both walk the array from RemoteInReadingOrder and both build names through
 * Key, so the published keys match the keys read, in the same order. WriteReaders is a separate
 * entry point that takes class names instead of a model and writes one lookup method over them.
 */
using System.Linq;
using Varnix.Generator.Emit;

namespace Varnix.Generator.Configs
{
    /// <summary>
    /// Writes the generated part of a configuration class: one serialised field per property, its getter (and
    /// setter where the interface has one), and for a remote configuration the list of its remote keys and the
    /// <c>Update()</c> that reads them. Text values parsed as JSON records are read after the plain values. Where the
    /// program has the helpers, the class also gets its JSON reader (<see cref="ConfigJsonReader"/>), and the helpers the
    /// table of every class's reader (<see cref="WriteReaders"/>).
    /// </summary>
    internal static class ConfigEmitter
    {
        public static string Write(ConfigModel config)
        {
            var w = new CodeWriter(config.Namespace);
            w.Line("// The fields are written by the asset loader from the shipped file, never by code.");
            w.Line("#pragma warning disable CS0649");
            w.Line();
            var bases = config.BaseClass + ", " + config.InterfaceReference + (config.IsRemote ? ", " + config.RemoteInterface : "");
            w.Block("public sealed partial class " + config.ClassName + " : " + bases, () =>
            {
                var first = true;
                // Puts a blank line before each member except the first. The flag is shared by all
                // the sections below, so a class with no fields still opens without an empty line.
                void Gap()
                {
                    if (!first) w.Line();
                    first = false;
                }

                foreach (var property in config.Properties.Where(p => p.WriteField))
                {
                    Gap();
                    // The field is private, and the serializer passes over private fields that
                    // lack this attribute.
                    w.Line("[global::System.Text.Json.Serialization.JsonInclude]");
                    w.Line("private " + property.TypeReference + " " + property.FieldName + ";");
                }
                foreach (var property in config.Properties.Where(p => p.WriteGetter))
                {
                    Gap();
                    if (property.HasSetter)
                    {
                        w.Block("public " + property.TypeReference + " " + property.Name, () =>
                        {
                            w.Line("get => " + property.FieldName + ";");
                            w.Line("set => " + property.FieldName + " = value;");
                        });
                    }
                    else
                    {
                        w.Line("public " + property.TypeReference + " " + property.Name + " => " + property.FieldName + ";");
                    }
                }
                // These lines were composed beforehand by ConfigJsonReader; an empty list means
                // the class has no reader and nothing is written.
                if (config.JsonReader.Count > 0)
                {
                    Gap();
                    foreach (var line in config.JsonReader)
                    {
                        w.Line(line);
                    }
                }
                // Leaves only this lambda, not Write: the text built so far is still returned
                // below.
                if (!config.IsRemote)
                {
                    return;
                }

                var remote = RemoteInReadingOrder(config);
                Gap();
                w.Line("/// <summary>The remote keys <see cref=\"Update\"/> reads, in reading order.</summary>");
                if (remote.Length == 0)
                {
                    w.Line("public static global::System.Collections.Generic.IReadOnlyList<string> RemoteKeys { get; } = global::System.Array.Empty<string>();");
                }
                else
                {
                    w.Line("public static global::System.Collections.Generic.IReadOnlyList<string> RemoteKeys { get; } = new string[]");
                    w.Line("{");
                    foreach (var property in remote)
                    {
                        w.Line("    \"" + Key(config, property) + "\",");
                    }
                    w.Line("};");
                }
                // The key list is already written at this point, so a model that declines the
                // update method still exposes its remote keys.
                if (!config.WriteUpdate)
                {
                    return;
                }
                w.Line();
                if (remote.Length == 0)
                {
                    w.Line("/// <summary>Reads nothing: the configuration has no remote values.</summary>");
                    w.Line("public void Update()");
                    w.Line("{");
                    w.Line("}");
                    return;
                }
                w.Line("/// <summary>Copies the remote values of the " + remote.Length + " remote fields; a value that is missing, does not convert or is out of range keeps the field's value.</summary>");
                w.Block("public void Update()", () =>
                {
                    // One reader is fetched per call of the generated method, and all the reads
                    // below go through it.
                    w.Line("var remote = " + config.RemoteReader + ".FromConfigContext();");
                    foreach (var property in remote)
                    {
                        w.Line("remote." + ReadCall(config, property) + ";");
                    }
                });
            });
            return w.ToString();
        }

        /// <summary>
        /// Drops properties with no remote read and moves the JSON ones to the end, keeping the
        /// model's order within each group. For A (Json), B (Int32), C (None), D (String) the
        /// result is B, D, A.
        /// </summary>
        private static ConfigPropertyModel[] RemoteInReadingOrder(ConfigModel config) =>
            config.Properties.Where(p => p.Read != RemoteReadKind.None && p.Read != RemoteReadKind.Json)
                .Concat(config.Properties.Where(p => p.Read == RemoteReadKind.Json))
                .ToArray();

        private static string Key(ConfigModel config, ConfigPropertyModel property) => config.Prefix + "_" + property.Name;

        /// <summary>
        /// Builds one read call, the first matching case winning: an index list, then a check, then
        /// the plain read with an optional range. A property with an index list therefore gets
        /// neither its check nor its range written.
        /// </summary>
        private static string ReadCall(ConfigModel config, ConfigPropertyModel property)
        {
            // The second argument is the field name without its first character, so
            // "_adFreeSeconds" is passed as "adFreeSeconds"; the name must not be empty. The field
            // goes by ref, which lets the reader leave it untouched.
            var arguments = "\"" + Key(config, property) + "\", \"" + property.FieldName.Substring(1) + "\", ref " + property.FieldName;
            if (property.IndexListField != null)
            {
                return "ReadIndex(" + arguments + ", " + config.RemoteReader + ".CountOf(" + property.IndexListField + "))";
            }
            if (property.Check != null)
            {
                return "ReadString(" + arguments + ", " + property.Check + ")";
            }
            // RangeMin alone decides whether bounds are written, so RangeMax must be set along
            // with it. Bounds 0 and 10 give ", 0, 10" after the field.
            var range = property.RangeMin == null ? "" : ", " + property.RangeMin + ", " + property.RangeMax;
            // The enum member's own name becomes part of the called method's name, so renaming a
            // RemoteReadKind member changes the generated call. A String property with a range is
            // the exception and calls ReadNumberList.
            var read = property.Read == RemoteReadKind.String && property.RangeMin != null ? "NumberList" : property.Read.ToString();
            return "Read" + read + "(" + arguments + range + ")";
        }

        /// <summary>The other part of the program's JSON helpers: the contract of each class's reader, by the class.</summary>
        public static string WriteReaders(string ns, string helper, System.Collections.Generic.IEnumerable<string> classes)
        {
            var w = new CodeWriter(ns, nullable: true);
            w.Block("static partial class " + helper, () =>
            {
                w.Block("private static partial global::System.Text.Json.Serialization.Metadata.JsonTypeInfo? ContractOf(global::System.Type type, global::System.Text.Json.JsonSerializerOptions options)", () =>
                {
                    // Ordinal sorting makes the text independent of the order in which the names
                    // arrive and of the machine's culture.
                    foreach (var type in classes.OrderBy(c => c, System.StringComparer.Ordinal))
                    {
                        w.Line("if (type == typeof(" + type + ")) return global::System.Text.Json.Serialization.Metadata.JsonMetadataServices.CreateValueInfo<" + type + ">(options, new " + type + "." + ConfigJsonReader.ClassName + "());");
                    }
                    // Reached for a type outside the table; with no classes at all it is the whole
                    // body, which still gives the partial method its required implementation.
                    w.Line("return null;");
                });
            });
            return w.ToString();
        }
    }
}
