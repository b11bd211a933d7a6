/*
 * Sets up the serializer for replay files. DescribeRecord adjusts the contract of each object type
 * as the resolver builds it, dropping properties and replacing null arrays, while converters take
 * care of text and of wrapped rotations.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

/// <summary>The dialect of JSON that replay files are written in: public fields in their order, and never a null.</summary>
static class ReplayJson
{
    /// <summary>
    /// Named literals let NaN and infinities be written as text; without them the serializer throws
    /// on such a float.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new NeverNullText() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DescribeRecord } },
    };

    static void DescribeRecord(JsonTypeInfo record)
    {
        if (record.Kind != JsonTypeInfoKind.Object)
            return;
        // Iterates over a copy, since the loop removes entries from the list. Fields of types in
        // Vector3's namespace get lower-case keys, so X is written as x.
        foreach (var member in record.Properties.ToArray())
        {
            if (member.AttributeProvider is not FieldInfo)
                record.Properties.Remove(member);
            else if (member.PropertyType.IsArray)
                WriteAbsentAsEmpty(member);
            else if (record.Type.Namespace == typeof(Vector3).Namespace)
                member.Name = member.Name.ToLowerInvariant();
        }
    }

    static void WriteAbsentAsEmpty(JsonPropertyInfo array)
    {
        // The old getter is captured before Get is replaced; calling array.Get inside the new one
        // would recurse without end.
        var (read, empty) = (array.Get!, Array.CreateInstanceFromArrayType(array.PropertyType, 0));
        array.Get = owner => read(owner) ?? empty;
    }

    /// <summary>The rotations of key frames stand one level deeper than all others, under the key "value".</summary>
    public sealed class WrappedRotation : JsonConverter<Quaternion>
    {
        /// <summary>
        /// The inner rotation goes through the same options, so this converter must be attached to
        /// single fields; registered in the options, it would call itself for ever.
        /// </summary>
        public override Quaternion Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<Wrapper>(ref reader, options).value;

        public override void Write(Utf8JsonWriter writer, Quaternion rotation, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new Wrapper { value = rotation }, options);

        struct Wrapper
        {
            /// <summary>
            /// The field's name is the key in the file.
            /// </summary>
            public Quaternion value;
        }
    }

    sealed class NeverNullText : JsonConverter<string>
    {
        /// <summary>
        /// Without this the serializer deals with null itself and never calls the converter.
        /// </summary>
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? text, JsonSerializerOptions options) =>
            writer.WriteStringValue(text ?? "");
    }
}
