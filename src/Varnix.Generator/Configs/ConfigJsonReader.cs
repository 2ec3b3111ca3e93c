using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Varnix.Generator.Model;

namespace Varnix.Generator.Configs
{
    /// <summary>
    /// Writes the JSON reader of a configuration class: a converter nested in the class that reads each member the
    /// serializer's reflection contract would set (public fields and settable properties, non-public ones marked
    /// [JsonInclude], under their [JsonPropertyName]), straight from the JSON reader. Numbers, text, booleans, enums
    /// (from their numbers), lists and arrays are read in place, the game's own plain classes and structs by readers
    /// written beside it, a type that names its converter through that converter, and every other type through the
    /// options' contract for it. Where the reflection contract would do something the reader cannot (a member only
    /// reflection could set, a member-level setting it does not know), nothing is written and the class stays with
    /// reflection.
    /// </summary>
    internal sealed class ConfigJsonReader
    {
        public const string ClassName = "JsonReader";
        private const string SerializationNamespace = "System.Text.Json.Serialization";
        private const string Reader = "ref global::System.Text.Json.Utf8JsonReader reader";
        private const string Options = "global::System.Text.Json.JsonSerializerOptions options";
        private const string TokenType = "global::System.Text.Json.JsonTokenType";

        /// <summary>The serializer's callbacks around a read, which the reader makes as it does; those around a write it never needs.</summary>
        private static readonly HashSet<string> Callbacks = new HashSet<string>
        {
            "IJsonOnDeserializing", "IJsonOnDeserialized", "IJsonOnSerializing", "IJsonOnSerialized",
        };

        private static readonly HashSet<string> MemberAttributes = new HashSet<string>
        {
            "JsonIncludeAttribute", "JsonIgnoreAttribute", "JsonPropertyNameAttribute", "JsonPropertyOrderAttribute",
        };

        private readonly Compilation _compilation;
        private readonly string _helper;
        private readonly CancellationToken _cancellationToken;
        private readonly Dictionary<ITypeSymbol, string> _methods = new Dictionary<ITypeSymbol, string>(SymbolEqualityComparer.Default);
        private readonly Dictionary<ITypeSymbol, string> _converters = new Dictionary<ITypeSymbol, string>(SymbolEqualityComparer.Default);
        private readonly List<string> _converterFields = new List<string>();
        private readonly List<string> _accessors = new List<string>();
        private readonly Dictionary<ITypeSymbol, List<Member>?> _shapes = new Dictionary<ITypeSymbol, List<Member>?>(SymbolEqualityComparer.Default);
        private readonly Queue<ITypeSymbol> _pending = new Queue<ITypeSymbol>();
        private readonly List<string> _body = new List<string>();

        private ConfigJsonReader(Compilation compilation, string helper, CancellationToken cancellationToken)
        {
            _compilation = compilation;
            _helper = helper;
            _cancellationToken = cancellationToken;
        }

        /// <summary>
        /// The lines of the reader of the configuration class <paramref name="self"/> (its qualified name), or none where
        /// it cannot have one. <paramref name="generatedFields"/> are the fields the configuration generator writes (private, marked
        /// [JsonInclude]); <paramref name="handWritten"/> is the hand-written part, if any, and <paramref name="baseClass"/>
        /// the base class the generated part names.
        /// </summary>
        public static EquatableArray<string> Write(
            Compilation compilation,
            string helper,
            string self,
            INamedTypeSymbol? handWritten,
            INamedTypeSymbol? baseClass,
            IReadOnlyList<(string Name, ITypeSymbol Type)> generatedFields,
            CancellationToken cancellationToken)
        {
            var writer = new ConfigJsonReader(compilation, helper, cancellationToken);
            var lines = writer.WriteConfig(self, handWritten, baseClass, generatedFields);
            return lines == null ? EquatableArray<string>.Empty : lines.ToEquatableArray();
        }

        private List<string>? WriteConfig(
            string self, INamedTypeSymbol? handWritten, INamedTypeSymbol? baseClass, IReadOnlyList<(string Name, ITypeSymbol Type)> generatedFields)
        {
            var members = new List<Member>();
            var seen = new HashSet<string>();
            var names = new HashSet<string>();
            foreach (var field in generatedFields)
            {
                seen.Add(field.Name);
                if (!AddMember(members, names, field.Name, field.Name, field.Type)) return null;
            }
            if (handWritten != null)
            {
                if (handWritten.GetMembers(ClassName).Length > 0 || !IsPlainClass(handWritten, ownMembers: false)
                    || !handWritten.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public))
                {
                    return null;
                }
                if (!AddMembersOf(handWritten, members, seen, names, ownClass: true)) return null;
            }
            for (var type = handWritten?.BaseType ?? baseClass; type != null && type.SpecialType != SpecialType.System_Object; type = type.BaseType)
            {
                if (!IsPlainClass(type, ownMembers: false) || !AddMembersOf(type, members, seen, names, ownClass: false)) return null;
            }

            WriteObject(self, "ReadConfig", members, nullable: false, handWritten);
            while (_pending.Count > 0)
            {
                _cancellationToken.ThrowIfCancellationRequested();
                WriteReaderOf(_pending.Dequeue());
            }

            var lines = new List<string>
            {
                "/// <summary>Reads the shipped file member by member, as the reflection contract would, without one.</summary>",
                "internal sealed class " + ClassName + " : global::System.Text.Json.Serialization.JsonConverter<" + self + ">",
                "{",
            };
            foreach (var converter in _converterFields)
            {
                lines.Add("    private static readonly " + converter + ";");
            }
            if (_converterFields.Count > 0) lines.Add("");
            foreach (var accessor in _accessors)
            {
                lines.Add("    [global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind." + accessor);
            }
            if (_accessors.Count > 0) lines.Add("");
            lines.Add("    public override " + self + " Read(" + Reader + ", global::System.Type typeToConvert, " + Options + ")");
            lines.Add("    {");
            lines.Add("        try");
            lines.Add("        {");
            lines.Add("            return ReadConfig(ref reader, options);");
            lines.Add("        }");
            lines.Add("        catch (global::System.Text.Json.JsonException e)");
            lines.Add("        {");
            lines.Add("            throw " + _helper + ".WithPath(e);");
            lines.Add("        }");
            lines.Add("    }");
            lines.Add("");
            lines.Add("    public override void Write(global::System.Text.Json.Utf8JsonWriter writer, " + self + " value, " + Options + ") => "
                      + _helper + ".CannotWrite(typeof(" + self + "));");
            foreach (var line in _body)
            {
                lines.Add(line.Length == 0 ? line : "    " + line);
            }
            lines.Add("}");
            return lines;
        }

        private void WriteReaderOf(ITypeSymbol type)
        {
            var method = _methods[type];
            var name = Name(type);
            if (type is IArrayTypeSymbol array)
            {
                WriteList(name, method, array.ElementType, toArray: true);
            }
            else if (ListItem(type) is { } item)
            {
                WriteList(name, method, item, toArray: false);
            }
            else
            {
                WriteObject(name, method, _shapes[type]!, nullable: !type.IsValueType, (INamedTypeSymbol)type);
            }
        }

        private void WriteObject(string type, string method, List<Member> members, bool nullable, INamedTypeSymbol? symbol)
        {
            string? Callback(string name) =>
                symbol?.AllInterfaces.Any(i => i.Name == name && i.ContainingNamespace?.ToDisplayString() == SerializationNamespace) == true
                    ? "    ((global::" + SerializationNamespace + "." + name + ")value).On" + name.Substring("IJsonOn".Length) + "();"
                    : null;
            var reads = members.Select(member => string.Format(member.Assign, member.Read ?? ReadOf(member.Type))).ToList();
            _body.Add("");
            _body.Add("private static " + type + " " + method + "(" + Reader + ", " + Options + ")");
            _body.Add("{");
            if (nullable) _body.Add("    if (reader.TokenType == " + TokenType + ".Null) return null;");
            _body.Add("    " + _helper + ".OpenObject(ref reader, \"" + Plain(type) + "\");");
            _body.Add("    var value = new " + type + "();");
            if (Callback("IJsonOnDeserializing") is { } before) _body.Add(before);
            // The member being read, for the path of a failure (the serializer's own, as reflection reports it).
            _body.Add("    string member = null;");
            _body.Add("    try");
            _body.Add("    {");
            _body.Add("        while (" + _helper + ".NextMember(ref reader))");
            _body.Add("        {");
            for (var i = 0; i < members.Count; i++)
            {
                var name = SymbolDisplay.FormatLiteral(members[i].JsonName, true);
                _body.Add("            " + (i == 0 ? "if" : "else if") + " (reader.ValueTextEquals(" + name + "u8))");
                _body.Add("            {");
                _body.Add("                member = " + name + ";");
                _body.Add("                reader.Read();");
                _body.Add("                " + reads[i]);
                _body.Add("            }");
            }
            _body.Add("            " + (members.Count == 0 ? "{" : "else"));
            if (members.Count > 0) _body.Add("            {");
            _body.Add("                member = reader.GetString();");
            _body.Add("                " + _helper + ".SkipValue(ref reader);");
            _body.Add("            }");
            _body.Add("            member = null;");
            _body.Add("        }");
            _body.Add("    }");
            _body.Add("    catch (global::System.Text.Json.JsonException e) when (" + _helper + ".Within(e, member))");
            _body.Add("    {");
            _body.Add("        throw;");
            _body.Add("    }");
            if (Callback("IJsonOnDeserialized") is { } after) _body.Add(after);
            _body.Add("    return value;");
            _body.Add("}");
        }

        private void WriteList(string type, string method, ITypeSymbol element, bool toArray)
        {
            var read = ReadOf(element);
            var elementName = Name(element);
            _body.Add("");
            _body.Add("private static " + type + " " + method + "(" + Reader + ", " + Options + ")");
            _body.Add("{");
            _body.Add("    if (reader.TokenType == " + TokenType + ".Null) return null;");
            _body.Add("    " + _helper + ".OpenArray(ref reader, \"" + Plain(type) + "\");");
            _body.Add("    var items = new global::System.Collections.Generic.List<" + elementName + ">();");
            _body.Add("    var index = 0;");
            _body.Add("    try");
            _body.Add("    {");
            _body.Add("        for (; " + _helper + ".NextItem(ref reader); index++) items.Add(" + read + ");");
            _body.Add("    }");
            _body.Add("    catch (global::System.Text.Json.JsonException e) when (" + _helper + ".Within(e, index))");
            _body.Add("    {");
            _body.Add("        throw;");
            _body.Add("    }");
            _body.Add("    return items" + (toArray ? ".ToArray()" : "") + ";");
            _body.Add("}");
        }

        /// <summary>The expression that reads a value of <paramref name="type"/> from the token the reader stands on.</summary>
        private string ReadOf(ITypeSymbol type)
        {
            if (Primitive(type.SpecialType) is { } primitive)
            {
                return _helper + "." + primitive + "(ref reader)";
            }
            if (ConverterOf(type) is { } converter)
            {
                return _helper + ".With(" + converter + ", ref reader, options)";
            }
            if (type.TypeKind == TypeKind.Enum && type is INamedTypeSymbol { EnumUnderlyingType: { } underlying }
                && Primitive(underlying.SpecialType) is { } number && underlying.SpecialType != SpecialType.System_Boolean)
            {
                return "(" + Name(type) + ")" + _helper + "." + number + "(ref reader)";
            }
            if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
            {
                return "(reader.TokenType == " + TokenType + ".Null ? default(" + Name(type) + ") : " + ReadOf(nullable.TypeArguments[0]) + ")";
            }
            if (_methods.TryGetValue(type, out var known) || IsReadHere(type))
            {
                if (known == null)
                {
                    known = "Read" + _methods.Count;
                    _methods[type] = known;
                    _pending.Enqueue(type);
                }
                return known + "(ref reader, options)";
            }
            return _helper + ".Contracted<" + Name(type) + ">(ref reader, options)";
        }

        /// <summary>Lists, arrays, and the game's own plain classes and structs, whose readers are written here.</summary>
        private bool IsReadHere(ITypeSymbol type)
        {
            if (type is IArrayTypeSymbol { Rank: 1 })
            {
                return true;
            }
            if (type is not INamedTypeSymbol named)
            {
                return false;
            }
            if (ListItem(named) != null)
            {
                return true;
            }
            if (named.IsGenericType || named.IsAbstract || named.IsStatic || named.IsRefLikeType
                || (named.TypeKind != TypeKind.Class && named.TypeKind != TypeKind.Struct)
                || !IsReadableFrom(named)
                || !_compilation.IsSymbolAccessibleWithin(named, _compilation.Assembly)
                || !IsPlainClass(named, ownMembers: true))
            {
                return false;
            }
            if (named.TypeKind == TypeKind.Class && !named.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public))
            {
                return false;
            }
            return MembersOf(named) != null;
        }

        /// <summary>The members of one of the game's own types read here, once; none where reflection must read the type.</summary>
        private List<Member>? MembersOf(INamedTypeSymbol type)
        {
            if (_shapes.TryGetValue(type, out var known)) return known;
            var members = new List<Member>();
            var seen = new HashSet<string>();
            var names = new HashSet<string>();
            for (var current = type; current != null && current.SpecialType != SpecialType.System_Object && current.SpecialType != SpecialType.System_ValueType; current = current.BaseType)
            {
                if (!IsReadableFrom(current) || !IsPlainClass(current, ownMembers: true)
                    || !AddMembersOf(current, members, seen, names, ownClass: false))
                {
                    members = null;
                    break;
                }
            }
            _shapes[type] = members;
            return members;
        }

        /// <summary>
        /// Whether every member of <paramref name="type"/> the serializer reads is seen here: the program's own types, and
        /// the framework's vectors and matrices (public fields only). Another assembly of the program is seen through its
        /// reference assembly, without its private members, which the serializer may read.
        /// </summary>
        private bool IsReadableFrom(INamedTypeSymbol type) =>
            SymbolEqualityComparer.Default.Equals(type.ContainingAssembly, _compilation.Assembly)
            || type.IsValueType && !type.IsGenericType && type.ContainingNamespace?.ToDisplayString() == "System.Numerics";

        private static ITypeSymbol? ListItem(ITypeSymbol type) =>
            type is INamedTypeSymbol { TypeArguments.Length: 1 } named && named.OriginalDefinition.ToDisplayString() == "System.Collections.Generic.List<T>"
                ? named.TypeArguments[0]
                : null;

        /// <summary>
        /// A type the reflection contract reads as a plain object: no serializer attribute on the type, no serializer
        /// callbacks, no constructor marked for the serializer. With <paramref name="ownMembers"/> its declarations must
        /// be whole in the source (not partial), so that another generator's members cannot hide from this one.
        /// </summary>
        private bool IsPlainClass(INamedTypeSymbol type, bool ownMembers)
        {
            if (type.GetAttributes().Any(IsSerializerAttribute)
                || type.AllInterfaces.Any(i => i.ContainingNamespace?.ToDisplayString() == SerializationNamespace && (type.IsValueType || !Callbacks.Contains(i.Name)))
                || type.InstanceConstructors.Any(c => c.GetAttributes().Any(IsSerializerAttribute)))
            {
                return false;
            }
            if (ownMembers)
            {
                foreach (var reference in type.DeclaringSyntaxReferences)
                {
                    if (reference.GetSyntax(_cancellationToken) is Microsoft.CodeAnalysis.CSharp.Syntax.TypeDeclarationSyntax declaration
                        && declaration.Modifiers.Any(SyntaxKind.PartialKeyword))
                    {
                        return false;
                    }
                }
            }
            return true;
        }

        /// <param name="ownClass">Whether <paramref name="type"/> is the configuration class, in which the reader is nested and can set any member.</param>
        private bool AddMembersOf(INamedTypeSymbol type, List<Member> members, HashSet<string> seen, HashSet<string> names, bool ownClass)
        {
            foreach (var symbol in type.GetMembers())
            {
                if (symbol.IsStatic || symbol.IsImplicitlyDeclared || !seen.Add(symbol.Name))
                {
                    continue;
                }
                ITypeSymbol memberType;
                bool included, settable, initOnly = false;
                ISymbol setter;
                var attributes = symbol.GetAttributes();
                var include = attributes.Any(a => IsSerializer(a, "JsonIncludeAttribute"));
                switch (symbol)
                {
                    case IFieldSymbol { IsConst: false } field:
                        memberType = field.Type;
                        included = field.DeclaredAccessibility == Accessibility.Public || include;
                        settable = !field.IsReadOnly;
                        setter = field;
                        if (field.IsRequired) return false;
                        break;
                    case IPropertySymbol { IsIndexer: false, ExplicitInterfaceImplementations.Length: 0 } property:
                        memberType = property.Type;
                        included = property.GetMethod?.DeclaredAccessibility == Accessibility.Public
                                   || property.SetMethod?.DeclaredAccessibility == Accessibility.Public || include;
                        settable = property.SetMethod != null && (property.SetMethod.DeclaredAccessibility == Accessibility.Public || include);
                        if (property.IsRequired) return false;
                        initOnly = property.SetMethod?.IsInitOnly == true;
                        setter = property.SetMethod!;
                        break;
                    default:
                        continue;
                }
                if (!included || IsIgnored(attributes))
                {
                    continue;
                }
                string? read = null;
                foreach (var attribute in attributes.Where(a => IsSerializerAttribute(a) && !MemberAttributes.Contains(a.AttributeClass!.Name)))
                {
                    // A converter the member names is the one setting the serializer takes from a member as it stands.
                    if (!IsSerializer(attribute, "JsonConverterAttribute") || read != null || (read = ReadWith(attribute, memberType)) == null) return false;
                }
                if (!settable)
                {
                    continue;
                }
                var assign = AssignOf(symbol, memberType, initOnly, direct: !initOnly && (ownClass || _compilation.IsSymbolAccessibleWithin(setter, _compilation.Assembly)));
                var jsonName = attributes.FirstOrDefault(a => IsSerializer(a, "JsonPropertyNameAttribute"))?.ConstructorArguments.FirstOrDefault().Value as string ?? symbol.Name;
                if (assign == null || !names.Add(jsonName)) return false;
                members.Add(new Member(jsonName, assign, memberType, read));
            }
            return true;
        }

        private static bool AddMember(List<Member> members, HashSet<string> names, string jsonName, string target, ITypeSymbol type)
        {
            // Two members under one name: the reflection contract refuses the type, and says why.
            if (!names.Add(jsonName)) return false;
            members.Add(new Member(jsonName, "value." + target + " = {0};", type, null));
            return true;
        }

        /// <summary>
        /// How a read value is set (<c>{0}</c> standing for the read): in place where the reader may, else through an
        /// accessor of the member (an init-only setter, a member closed to the reader), as reflection sets it; none where
        /// not even an accessor can name the member.
        /// </summary>
        private string? AssignOf(ISymbol member, ITypeSymbol type, bool initOnly, bool direct)
        {
            if (direct)
            {
                return "value." + member.Name + " = {0};";
            }
            var owner = member.ContainingType;
            if (!_compilation.IsSymbolAccessibleWithin(owner, _compilation.Assembly) || !_compilation.IsSymbolAccessibleWithin(type, _compilation.Assembly))
            {
                return null;
            }
            var byRef = owner.IsValueType ? "ref " : "";
            var accessor = "Set" + _accessors.Count;
            if (member is IFieldSymbol)
            {
                _accessors.Add("Field, Name = " + SymbolDisplay.FormatLiteral(member.Name, true) + ")] private static extern ref " + Name(type) + " " + accessor + "(" + byRef + Name(owner) + " value);");
                return accessor + "(" + byRef + "value) = {0};";
            }
            _accessors.Add("Method, Name = " + SymbolDisplay.FormatLiteral("set_" + member.Name, true) + ")] private static extern void " + accessor + "(" + byRef + Name(owner) + " value, " + Name(type) + " item);");
            return accessor + "(" + byRef + "value, {0});";
        }

        /// <summary>[JsonIgnore] leaves a member out when its condition is the default one, Always.</summary>
        private static bool IsIgnored(IEnumerable<AttributeData> attributes)
        {
            var ignore = attributes.FirstOrDefault(a => IsSerializer(a, "JsonIgnoreAttribute"));
            if (ignore == null) return false;
            var condition = ignore.NamedArguments.FirstOrDefault(a => a.Key == "Condition");
            return condition.Key == null || condition.Value.Value is int value && value == 1;
        }

        /// <summary>The field that holds the converter a type names with [JsonConverter], where it is a plain converter of that type.</summary>
        private string? ConverterOf(ITypeSymbol type)
        {
            if (_converters.TryGetValue(type, out var known))
            {
                return known;
            }
            var attribute = type.GetAttributes().FirstOrDefault(a => IsSerializer(a, "JsonConverterAttribute"));
            if (attribute == null || !IsPlainConverter(attribute, type, out var converter, out var factory) || factory)
            {
                return null;
            }
            var field = "Converter" + _converterFields.Count;
            _converters[type] = field;
            _converterFields.Add(Name(converter!) + " " + field + " = new " + Name(converter!) + "()");
            return field;
        }

        /// <summary>The read through the converter a member's [JsonConverter] names, a converter of its type or a factory; none for another kind.</summary>
        private string? ReadWith(AttributeData attribute, ITypeSymbol type)
        {
            if (!IsPlainConverter(attribute, type, out var converter, out _))
            {
                return null;
            }
            var field = "Converter" + _converterFields.Count;
            _converterFields.Add(Name(converter!) + " " + field + " = new " + Name(converter!) + "()");
            return _helper + ".With<" + Name(type) + ">(" + field + ", ref reader, options)";
        }

        /// <summary>
        /// Whether the attribute names a converter made by its public parameterless constructor that is either a
        /// converter of exactly <paramref name="type"/> or a converter factory.
        /// </summary>
        private bool IsPlainConverter(AttributeData attribute, ITypeSymbol type, out INamedTypeSymbol? converter, out bool factory)
        {
            factory = false;
            converter = attribute.ConstructorArguments.FirstOrDefault().Value as INamedTypeSymbol;
            if (converter == null || converter.IsAbstract || converter.IsUnboundGenericType
                || !converter.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public)
                || !_compilation.IsSymbolAccessibleWithin(converter, _compilation.Assembly))
            {
                return false;
            }
            for (var current = converter.BaseType; current != null; current = current.BaseType)
            {
                if (current.ContainingNamespace?.ToDisplayString() != SerializationNamespace) continue;
                if (current.Name == "JsonConverterFactory")
                {
                    factory = true;
                    return true;
                }
                if (current.Name == "JsonConverter" && current.TypeArguments.Length == 1)
                {
                    return SymbolEqualityComparer.Default.Equals(current.TypeArguments[0], type);
                }
            }
            return false;
        }

        private static string? Primitive(SpecialType type) => type switch
        {
            SpecialType.System_Boolean => "Boolean",
            SpecialType.System_Byte => "Byte",
            SpecialType.System_SByte => "SByte",
            SpecialType.System_Int16 => "Int16",
            SpecialType.System_UInt16 => "UInt16",
            SpecialType.System_Int32 => "Int32",
            SpecialType.System_UInt32 => "UInt32",
            SpecialType.System_Int64 => "Int64",
            SpecialType.System_UInt64 => "UInt64",
            SpecialType.System_Single => "Single",
            SpecialType.System_Double => "Double",
            SpecialType.System_Decimal => "Decimal",
            SpecialType.System_String => "String",
            _ => null,
        };

        private static bool IsSerializerAttribute(AttributeData attribute) =>
            attribute.AttributeClass?.ContainingNamespace?.ToDisplayString() == SerializationNamespace;

        private static bool IsSerializer(AttributeData attribute, string name) =>
            IsSerializerAttribute(attribute) && attribute.AttributeClass!.Name == name;

        private static string Name(ITypeSymbol type) => type.ToDisplayString(DeclarationReader.TypeFormat);

        private static string Plain(string name) => name.Replace("global::", "");

        /// <param name="Assign">The statement that sets the member, <c>{0}</c> standing for the value read.</param>
        /// <param name="Read">The read the member's own converter makes, where it names one.</param>
        private sealed record Member(string JsonName, string Assign, ITypeSymbol Type, string? Read);
    }
}
