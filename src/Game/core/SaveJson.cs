/*
 * Builds two JSON option sets that differ only in whether fields marked local-only take part.
 * Create hangs a modifier on the default resolver. For each object type of this assembly, the
 * modifier drops the properties the resolver found and puts in one property per field that
 * StoredFields lets through. CreateProperty then ties each one to its field by reflection, so a
 * field's name and its attributes decide the format.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hollowtown.Game.Core;

/// <summary>
/// JSON of the progress record: every stored field of a record under its own name, in declaration
/// order, boxed where marked, a missing text as "" and a missing list as []. Unknown members are kept.
/// </summary>
public static class SaveJson
{
    /// <summary>The hosted record: no local-only fields.</summary>
    public static JsonSerializerOptions Hosted { get; } = Create(includeLocalOnly: false);

    /// <summary>The payload of the local file: the hosted members plus the local-only fields.</summary>
    public static JsonSerializerOptions LocalFile { get; } = Create(includeLocalOnly: true);

    private static JsonSerializerOptions Create(bool includeLocalOnly)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(info => UseStoredFields(info, includeLocalOnly));
        var options = new JsonSerializerOptions { TypeInfoResolver = resolver };
        // Converters and the resolver must be set before MakeReadOnly, since later changes throw.
        options.Converters.Add(new ByteArrayConverter());
        options.MakeReadOnly();
        return options;
    }

    private static void UseStoredFields(JsonTypeInfo info, bool includeLocalOnly)
    {
        // Lists, dictionaries, primitive values and types of other assemblies keep the resolver's
        // own contract.
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.Assembly != typeof(SaveJson).Assembly)
            return;
        // Taken out before the Clear and added back last, because StoredFields skips the extension
        // data field and unknown members would otherwise be lost.
        var extensionData = info.Properties.FirstOrDefault(p => p.IsExtensionData);
        info.Properties.Clear();
        foreach (var field in StoredFields(info.Type, includeLocalOnly))
            info.Properties.Add(CreateProperty(info, field));
        if (extensionData is not null)
            info.Properties.Add(extensionData);
    }

    /// <summary>
    /// Private fields count too, but those declared in a base class are not returned by GetFields.
    /// Skipping compiler-generated fields leaves out auto-properties. Reflection promises no order,
    /// so the metadata token supplies it.
    /// </summary>
    private static IEnumerable<FieldInfo> StoredFields(Type type, bool includeLocalOnly) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.GetCustomAttribute<NotStoredAttribute>() is null
                && !typeof(Delegate).IsAssignableFrom(f.FieldType)
                && f.GetCustomAttribute<CompilerGeneratedAttribute>() is null
                && f.GetCustomAttribute<JsonExtensionDataAttribute>() is null
                && (includeLocalOnly || f.GetCustomAttribute<LocalFileOnlyAttribute>() is null))
            .OrderBy(f => f.MetadataToken);

    private static JsonPropertyInfo CreateProperty(JsonTypeInfo info, FieldInfo field)
    {
        var property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
        // The substitute is only written out; the owner's field stays null.
        property.Get = owner => field.GetValue(owner) ?? EmptyValue(field.FieldType);
        property.Set = (owner, value) =>
        {
            // a stored null keeps the value the reader's constructor gave
            if (value is not null)
                field.SetValue(owner, value);
        };
        if (field.GetCustomAttribute<BoxedAttribute>() is not null)
            property.CustomConverter = BoxedConverterFor(field.FieldType);
        return property;
    }

    /// <summary>
    /// A null string[] or List&lt;int&gt; gives an empty one, while a null int? or nested record
    /// stays null.
    /// </summary>
    private static object? EmptyValue(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        if (typeof(IList).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
            return Activator.CreateInstance(type);
        return null;
    }

    /// <summary>
    /// int[] gets BoxedArrayConverter&lt;int&gt;; int and int? both get BoxedConverter&lt;int&gt;.
    /// </summary>
    private static JsonConverter BoxedConverterFor(Type type)
    {
        var converter = type.IsArray
            ? typeof(BoxedArrayConverter<>).MakeGenericType(type.GetElementType()!)
            : typeof(BoxedConverter<>).MakeGenericType(Nullable.GetUnderlyingType(type) ?? type);
        return (JsonConverter)Activator.CreateInstance(converter)!;
    }
}
