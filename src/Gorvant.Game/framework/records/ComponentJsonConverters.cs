/*
 * Turns vectors, quaternions and colours into JSON objects of named numbers and back, for the
 * shared serializer options that SAux builds. The generic base does the reading and writing
 * through a float buffer with one slot per key. Each sealed converter supplies its keys and a
 * split and join that copy between its value and the slots. Slot i belongs to keys[i], so the key
 * list, split and join of a converter must keep the same order.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Gorvant.Engine;

namespace Gorvant.Framework.Records;

/// <summary>
/// Vectors and colours in record texts: objects of lower-case component keys ({x, y, z, w} and
/// {r, g, b, a}), as the level and save texts write them. Keys match case-sensitively; a missing
/// component reads as 0 and an unknown key is skipped.
/// </summary>
public abstract class ComponentJsonConverter<T> : JsonConverter<T> where T : struct
{
    /// <summary>
    /// Not changed after construction, so one converter can serve the main thread and
    /// SAux.warm_up's pool thread together.
    /// </summary>
    readonly string[] keys;

    protected ComponentJsonConverter(params string[] keys)
    {
        this.keys = keys;
    }

    protected abstract void split(T value, Span<float> components);

    protected abstract T join(ReadOnlySpan<float> components);

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A JSON null also ends here, because the serializer hands null to a converter of a struct
        // type.
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"Expected an object of {string.Join(", ", keys)} for {typeof(T).Name}.");
        }

        Span<float> components = stackalloc float[keys.Length];
        // Leaves the reader on this object's closing brace, where the serializer requires a
        // converter to stop.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString()!;
            reader.Read();
            int slot = Array.IndexOf(keys, key);
            if (slot < 0)
            {
                // Steps over a nested object or array whole, so that its inner keys are not taken
                // for components.
                reader.Skip();
                continue;
            }

            // A repeated key overwrites its slot, so the last one counts. A text or null here
            // throws, and RecordFields then keeps the default of the whole field, not of one
            // component.
            components[slot] = reader.GetSingle();
        }

        return join(components);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        Span<float> components = stackalloc float[keys.Length];
        split(value, components);
        writer.WriteStartObject();
        for (int i = 0; i < keys.Length; i++)
        {
            write_component(writer, keys[i], components[i]);
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Overridden where a component must not be written as a float; NaN and infinity make
    /// WriteNumber throw.
    /// </summary>
    protected virtual void write_component(Utf8JsonWriter writer, string key, float component) => writer.WriteNumber(key, component);
}

/// <summary>
/// SAux.make_options registers these before it locks the options. Without its converter a Vector3
/// would be written by its public fields as X, Y, Z, which the lower-case keys do not match.
/// </summary>
public static class ComponentJsonConverters
{
    /// <summary>The converters of every vector and colour type that records hold.</summary>
    public static IEnumerable<JsonConverter> all() => new JsonConverter[]
    {
        new Vector2JsonConverter(),
        new Vector3JsonConverter(),
        new Vector4JsonConverter(),
        new QuaternionJsonConverter(),
        new ColorJsonConverter(),
        new Color32JsonConverter(),
    };
}

public sealed class Vector2JsonConverter() : ComponentJsonConverter<Vector2>("x", "y")
{
    protected override void split(Vector2 v, Span<float> c)
    {
        c[0] = v.X;
        c[1] = v.Y;
    }

    protected override Vector2 join(ReadOnlySpan<float> c) => new(c[0], c[1]);
}

public sealed class Vector3JsonConverter() : ComponentJsonConverter<Vector3>("x", "y", "z")
{
    protected override void split(Vector3 v, Span<float> c)
    {
        c[0] = v.X;
        c[1] = v.Y;
        c[2] = v.Z;
    }

    protected override Vector3 join(ReadOnlySpan<float> c) => new(c[0], c[1], c[2]);
}

public sealed class Vector4JsonConverter() : ComponentJsonConverter<Vector4>("x", "y", "z", "w")
{
    protected override void split(Vector4 v, Span<float> c)
    {
        c[0] = v.X;
        c[1] = v.Y;
        c[2] = v.Z;
        c[3] = v.W;
    }

    protected override Vector4 join(ReadOnlySpan<float> c) => new(c[0], c[1], c[2], c[3]);
}

public sealed class QuaternionJsonConverter() : ComponentJsonConverter<Quaternion>("x", "y", "z", "w")
{
    protected override void split(Quaternion q, Span<float> c)
    {
        c[0] = q.X;
        c[1] = q.Y;
        c[2] = q.Z;
        c[3] = q.W;
    }

    /// <summary>
    /// Nothing is normalised: {"x":0,"y":0,"z":0} gives w 0, whereas the identity rotation has w 1.
    /// </summary>
    protected override Quaternion join(ReadOnlySpan<float> c) => new(c[0], c[1], c[2], c[3]);
}

public sealed class ColorJsonConverter() : ComponentJsonConverter<Color>("r", "g", "b", "a")
{
    protected override void split(Color v, Span<float> c)
    {
        c[0] = v.R;
        c[1] = v.G;
        c[2] = v.B;
        c[3] = v.A;
    }

    /// <summary>
    /// Components are not clamped here, and a text without "a" gives alpha 0.
    /// </summary>
    protected override Color join(ReadOnlySpan<float> c) => new(c[0], c[1], c[2], c[3]);
}

/// <summary>Byte colours keep whole numbers 0 to 255 per component.</summary>
public sealed class Color32JsonConverter() : ComponentJsonConverter<Color32>("r", "g", "b", "a")
{
    protected override void split(Color32 v, Span<float> c)
    {
        c[0] = v.R;
        c[1] = v.G;
        c[2] = v.B;
        c[3] = v.A;
    }

    protected override Color32 join(ReadOnlySpan<float> c) => new(to_byte(c[0]), to_byte(c[1]), to_byte(c[2]), to_byte(c[3]));

    /// <summary>
    /// A float holds every byte value exactly, so the cast loses nothing.
    /// </summary>
    protected override void write_component(Utf8JsonWriter writer, string key, float component) => writer.WriteNumber(key, (int)component);

    /// <summary>
    /// Rounds halves to the even number, then limits: 126.5 gives 126, 127.5 gives 128, 300 gives
    /// 255 and -4 gives 0.
    /// </summary>
    static byte to_byte(float component) => (byte)Math.Clamp(MathF.Round(component), 0, 255);
}
