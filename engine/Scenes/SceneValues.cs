/*
 * Turns one JSON value into an object of the requested field type. Read is the dispatcher: it
 * settles null and nullable types first, then tries the supported types in a fixed order, with the
 * general shapes last. Arrays and lists call it again for each element, records hand their members
 * to SceneMembers, and references and assets are looked up through the context. A value that does
 * not fit raises an error made by the context, which is why the context is passed to nearly every
 * helper.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Core;
using Engine.Drawing;
using Engine.Resources;

namespace Engine.Scenes;

/// <summary>Converts the JSON values of a scene file to the types of the fields they fill.</summary>
internal static class SceneValues
{
    /// <summary>
    /// Only records and self-reading types fill the existing object; the other branches ignore it
    /// and build a new value. The caller should store the result in either case, because a struct
    /// is filled in its boxed copy and not in the field itself.
    /// </summary>
    public static object? Read(JsonElement value, Type type, SceneReadContext context, object? existing = null)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (value.ValueKind == JsonValueKind.Null)
        {
            // Null suits reference types and nullable ones: it is accepted for string or int? and
            // refused for int.
            if (type.IsValueType && underlying == null) throw context.Error($"null does not fit a field of type {type.Name}.");
            return null;
        }
        type = underlying ?? type;

        // Comes first so that a type reading itself is not caught by the more general list or
        // record branches below.
        if (typeof(IPersistentCalls).IsAssignableFrom(type)) return ReadSelfReading(value, type, context, existing);
        if (type == typeof(string)) return Expect(value, JsonValueKind.String, type, context).GetString();
        if (type == typeof(bool)) return ReadBool(value, context);
        if (type.IsEnum) return ReadEnum(value, type, context);
        if (IsNumber(type)) return ReadNumber(value, type, context);
        if (type == typeof(Color)) return ReadColor(value, context);
        if (type == typeof(Vector2)) { var v = ReadFloats(value, 2, context); return new Vector2(v[0], v[1]); }
        if (type == typeof(Vector3)) { var v = ReadFloats(value, 3, context); return new Vector3(v[0], v[1], v[2]); }
        if (type == typeof(Sprite)) return ReadSprite(Text(value, type, context), context);
        if (type == typeof(Picture)) return context.Resources.LoadPicture(StripPrefix(Text(value, type, context), "@sprite:"));
        if (type == typeof(SpriteAtlas)) return context.Resources.LoadAtlas(Text(value, type, context));
        if (type == typeof(SceneObject)) return ReadObjectReference(Text(value, type, context), context);
        // A component field must hold text, while an interface field is treated as a component
        // reference only if the value is text; otherwise it falls through to the later cases.
        if (typeof(Component).IsAssignableFrom(type) || (type.IsInterface && value.ValueKind == JsonValueKind.String))
            return context.ResolveComponent(Text(value, type, context), type);
        if (type.IsArray) return ReadArray(value, type.GetElementType()!, context);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(value, type, context);
        if (value.ValueKind == JsonValueKind.Object && IsRecord(type)) return ReadRecord(value, type, context, existing);
        throw context.Error($"a field of type {type.Name} cannot be set from a scene file.");
    }

    /// <summary>
    /// A numeric type not listed here ends in the closing error of Read. Integral types added here
    /// are converted through long in ReadNumber, so values beyond the range of long would still be
    /// refused.
    /// </summary>
    private static bool IsNumber(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte) || t == typeof(uint) ||
        t == typeof(float) || t == typeof(double) || t == typeof(decimal);

    /// <summary>
    /// Collections are kept out because setting their members would not add elements; a dictionary,
    /// for example, is refused instead of coming back empty.
    /// </summary>
    private static bool IsRecord(Type t) =>
        !t.IsAbstract && !t.IsInterface && !typeof(Delegate).IsAssignableFrom(t) && !typeof(IEnumerable).IsAssignableFrom(t);

    private static JsonElement Expect(JsonElement value, JsonValueKind kind, Type type, SceneReadContext context) =>
        value.ValueKind == kind ? value : throw context.Error($"{Describe(value)} does not fit a field of type {type.Name}.");

    private static string Text(JsonElement value, Type type, SceneReadContext context) =>
        Expect(value, JsonValueKind.String, type, context).GetString()!;

    internal static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"the value {value.GetRawText()}",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => value.GetRawText(),
    };

    private static object ReadBool(JsonElement value, SceneReadContext context) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw context.Error($"{Describe(value)} is not true or false."),
    };

    private static object ReadEnum(JsonElement value, Type type, SceneReadContext context)
    {
        var text = Text(value, type, context);
        var names = text.Split(',', StringSplitOptions.TrimEntries);
        var flags = type.IsDefined(typeof(FlagsAttribute), false);
        // Names are checked before parsing because Enum.Parse also accepts numeric text such as
        // "3". Case must match, and a comma list such as "Left, Top" is allowed only for a flags
        // enum.
        if ((names.Length == 1 || flags) && names.All(n => Enum.GetNames(type).Contains(n, StringComparer.Ordinal)))
            return Enum.Parse(type, text);
        throw context.Error($"'{text}' is not a {type.Name}; expected one of {string.Join(", ", Enum.GetNames(type))}.");
    }

    private static object ReadNumber(JsonElement value, Type type, SceneReadContext context)
    {
        Expect(value, JsonValueKind.Number, type, context);
        try
        {
            if (type == typeof(float)) return value.GetSingle();
            if (type == typeof(double)) return value.GetDouble();
            if (type == typeof(decimal)) return value.GetDecimal();
            if (!value.TryGetInt64(out var whole))
                throw context.Error($"{Describe(value)} is not a whole number, as a field of type {type.Name} needs.");
            // The conversion is range-checked: 300 for a byte field throws OverflowException,
            // which the catch below turns into a scene error. A value like 1.5 was already refused
            // above.
            return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException e) { throw context.Error($"{Describe(value)} is out of range for {type.Name}.", e); }
    }

    private static object ReadColor(JsonElement value, SceneReadContext context)
    {
        var text = Text(value, typeof(Color), context);
        return Color.TryParseHex(text, out var color) ? color
            : throw context.Error($"'{text}' is not a colour; write \"#RRGGBB\" or \"#RRGGBBAA\".");
    }

    internal static float[] ReadFloats(JsonElement value, int count, SceneReadContext context)
    {
        // The kind is tested first, since GetArrayLength throws on anything but an array. The
        // exact length lets callers index the result without checking.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count ||
            value.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number))
            throw context.Error($"{Describe(value)} is not a list of {count} numbers.");
        return value.EnumerateArray().Select(e => e.GetSingle()).ToArray();
    }

    private static string StripPrefix(string text, string prefix) =>
        text.StartsWith(prefix, StringComparison.Ordinal) ? text[prefix.Length..] : text;

    /// <summary>"name" or "@sprite:name" for a single picture, "atlas/name" for a picture of an atlas.</summary>
    private static Sprite ReadSprite(string text, SceneReadContext context)
    {
        var name = StripPrefix(text, "@sprite:");
        // The first slash divides, so "ui/icons/ok" means picture "icons/ok" of atlas "ui".
        var slash = name.IndexOf('/');
        return slash < 0 ? context.Resources.LoadSprite(name)
            : context.Resources.LoadSprite(name[..slash], name[(slash + 1)..]);
    }

    private static SceneObject ReadObjectReference(string text, SceneReadContext context)
    {
        if (!text.StartsWith("@prefab:", StringComparison.Ordinal)) return context.ResolveObject(text);
        var name = text["@prefab:".Length..];
        // Only a missing file is reworded as a scene error; other loading failures pass through
        // unchanged.
        try { return context.Resources.LoadPrefab(name); }
        catch (FileNotFoundException e) { throw context.Error($"there is no prefab named '{name}'.", e); }
    }

    private static Array ReadArray(JsonElement value, Type element, SceneReadContext context)
    {
        Expect(value, JsonValueKind.Array, element.MakeArrayType(), context);
        var array = Array.CreateInstance(element, value.GetArrayLength());
        var i = 0;
        // Each element is read under a context for its own index and without an existing object,
        // so elements are built anew.
        foreach (var item in value.EnumerateArray()) { array.SetValue(Read(item, element, context.ForIndex(i)), i); i++; }
        return array;
    }

    private static object ReadList(JsonElement value, Type type, SceneReadContext context)
    {
        Expect(value, JsonValueKind.Array, type, context);
        var element = type.GetGenericArguments()[0];
        // The non-generic IList lets elements be added without knowing their type at compile time;
        // Read has already matched them to it.
        var list = (IList)Activator.CreateInstance(type)!;
        var i = 0;
        foreach (var item in value.EnumerateArray()) list.Add(Read(item, element, context.ForIndex(i++)));
        return list;
    }

    private static object ReadRecord(JsonElement value, Type type, SceneReadContext context, object? existing)
    {
        var record = existing ?? Create(type, context);
        SceneMembers.SetAll(record, value, context);
        return record;
    }

    private static object ReadSelfReading(JsonElement value, Type type, SceneReadContext context, object? existing)
    {
        var target = existing ?? Create(type, context);
        try { ((IPersistentCalls)target).ReadFromScene(value, context); }
        catch (SceneFileException) { throw; }
        catch (Exception e) { throw context.Error($"the value could not be read: {e.Message}", e); }
        return target;
    }

    private static object Create(Type type, SceneReadContext context)
    {
        // Structs go first because one without a declared parameterless constructor has none for
        // GetConstructor to find, though Activator can still create it. Classes may keep their
        // constructor non-public.
        if (type.IsValueType) return Activator.CreateInstance(type)!;
        if (type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) == null)
            throw context.Error($"{type.Name} needs a constructor without parameters to be read from a scene file.");
        return Activator.CreateInstance(type, nonPublic: true)!;
    }
}
