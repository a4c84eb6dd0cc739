/*
 * Converts parsed JSON into .NET values chosen by the target type. SetMembers walks the keys of an
 * object and hands each value to Read, which picks a conversion by type and calls itself for
 * elements, map entries and constructor arguments; ReadObject goes back to SetMembers for nested
 * members. A mismatch travels as a ContentLoadException up to the nearest SetMembers, which stores
 * its problem in the context and goes on with the next key. Code that calls Read directly
 * therefore has to handle that exception itself. Nothing is kept between calls except the problem
 * list in ReadContext.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Content;

/// <summary>Turns JSON values into the types content settings have, with a message naming the JSON path for every mismatch.</summary>
internal static class ValueReader
{
    /// <summary>Sets the object's members from a JSON object; each faulty member is reported and the rest are still read.</summary>
    public static void SetMembers(object target, JsonElement obj, string path, ReadContext ctx, Func<string, bool>? skip = null)
    {
        var type = target.GetType();
        var members = ContentMember.Of(type);
        foreach (var p in obj.EnumerateObject())
        {
            // ReadObject passes the keys it has already used as constructor arguments, so they are
            // not set a second time.
            if (skip is not null && skip(p.Name)) continue;
            var at = Child(path, p.Name);
            if (!members.TryGetValue(p.Name, out var member))
            {
                var near = ContentMember.NearName(type, p.Name);
                ctx.Report(at, $"unknown field \"{p.Name}\" of {type.Name}" + (near is null ? "" : $" (did you mean \"{near}\"?)"));
                continue;
            }
            try
            {
                // Set runs only if the whole value was read. For an int[] member, [1, "x"] adds
                // one problem at index [1] and the member keeps the value it had before.
                member.Set(target, Read(p.Value, member.Type, at, ctx));
            }
            catch (ContentLoadException e) { ctx.Problems.Add(e.Problem); }
            catch (TargetInvocationException e) { ctx.Report(at, $"{type.Name}.{p.Name} refused the value: {e.InnerException?.Message}"); }
        }
    }

    /// <summary>
    /// Returns the converted value, boxed for value types, or throws at the first mismatch. The
    /// order of the tests matters: vectors, colours and references must be caught before the
    /// plain-record test near the end, which looks only at the general shape of a type.
    /// </summary>
    public static object? Read(JsonElement e, Type t, string path, ReadContext ctx)
    {
        // Nullable types are unwrapped first because they are value types themselves, and the null
        // check below would refuse null for an int?.
        var underlying = Nullable.GetUnderlyingType(t);
        if (underlying is not null) return e.ValueKind == JsonValueKind.Null ? null : Read(e, underlying, path, ctx);
        if (e.ValueKind == JsonValueKind.Null)
        {
            // Null is accepted for reference types, strings and lists included; nullable
            // annotations are not looked at.
            if (!t.IsValueType) return null;
            throw ctx.Fail(path, $"expected {Expected(t)}, got null");
        }
        if (t == typeof(string))
            return e.ValueKind == JsonValueKind.String ? e.GetString() : throw Mismatch(e, t, path, ctx);
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for fractions and overflow, so 1.5 and 3000000000 are both mismatches.
        if (t == typeof(int)) return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? i : throw Mismatch(e, t, path, ctx);
        if (t == typeof(long)) return e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var l) ? l : throw Mismatch(e, t, path, ctx);
        // Read as a double and then narrowed, so a number too large for a float, such as 1e39,
        // turns infinite and is refused.
        if (t == typeof(float)) return e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var f) && float.IsFinite((float)f) ? (float)f : throw Mismatch(e, t, path, ctx);
        if (t == typeof(double)) return e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d) ? d : throw Mismatch(e, t, path, ctx);
        if (t == typeof(bool)) return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : throw Mismatch(e, t, path, ctx);
        if (t.IsEnum) return ReadEnum(e, t, path, ctx);
        if (t == typeof(Vector2)) { var v = Floats(e, t, 2, 2, path, ctx); return new Vector2(v[0], v[1]); }
        if (t == typeof(Vector3)) { var v = Floats(e, t, 3, 3, path, ctx); return new Vector3(v[0], v[1], v[2]); }
        if (t == typeof(Vector4)) { var v = Floats(e, t, 4, 4, path, ctx); return new Vector4(v[0], v[1], v[2], v[3]); }
        // Rotations are written as three Euler angles, not as four quaternion components.
        if (t == typeof(Quaternion)) { var v = Floats(e, t, 3, 3, path, ctx); return EulerMath.FromEuler(v[0], v[1], v[2]); }
        if (t == typeof(Color)) return ReadColor(e, path, ctx);
        // IsSubclassOf is false for the type itself, hence the separate test for Component.
        if (t == typeof(SceneObject) || t == typeof(Transform) || t.IsSubclassOf(typeof(Component)) || t == typeof(Component))
            return ReadReference(e, t, path, ctx);
        if (t.IsArray && t.GetArrayRank() == 1)
        {
            var items = ReadItems(e, t, t.GetElementType()!, path, ctx);
            var array = Array.CreateInstance(t.GetElementType()!, items.Count);
            for (int k = 0; k < items.Count; k++) array.SetValue(items[k], k);
            return array;
        }
        // Matches List<T> itself, not its interfaces; a field typed IList<T> ends at the error on
        // the last line.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var items = ReadItems(e, t, t.GetGenericArguments()[0], path, ctx);
            var list = (IList)Activator.CreateInstance(t)!;
            foreach (var item in items) list.Add(item);
            return list;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>) && t.GetGenericArguments()[0] == typeof(string))
        {
            if (e.ValueKind != JsonValueKind.Object) throw Mismatch(e, t, path, ctx);
            var map = (IDictionary)Activator.CreateInstance(t)!;
            var valueType = t.GetGenericArguments()[1];
            // Assigning through the indexer lets the last of two equal keys win, where Add would
            // throw. A faulty entry abandons the whole map.
            foreach (var p in e.EnumerateObject()) map[p.Name] = Read(p.Value, valueType, Child(path, p.Name), ctx);
            return map;
        }
        if (IsPlainRecord(t)) return ReadObject(e, t, path, ctx);
        throw ctx.Fail(path, $"fields of type {t.Name} cannot be set from content");
    }

    /// <summary>
    /// Enumerable types are kept out so that an unsupported collection, such as HashSet&lt;int&gt;,
    /// gets a clear error instead of being read as an object with members.
    /// </summary>
    private static bool IsPlainRecord(Type t) =>
        !t.IsAbstract && !t.IsInterface && !t.IsPrimitive && t != typeof(object) && !typeof(Delegate).IsAssignableFrom(t)
        && !typeof(IEnumerable).IsAssignableFrom(t) && t != typeof(World) && t != typeof(SceneObject);

    private static object ReadObject(JsonElement e, Type t, string path, ReadContext ctx)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Mismatch(e, t, path, ctx);
        // Structs take this way even when they are positional records, so defaults declared on
        // their constructor parameters do not apply.
        if (t.IsValueType || t.GetConstructor(Type.EmptyTypes) is not null)
        {
            // Stays boxed as object so that SetMembers changes this very instance; a typed struct
            // variable would pass it a copy. Missing keys leave the values set at creation.
            var o = Activator.CreateInstance(t)!;
            SetMembers(o, e, path, ctx);
            return o;
        }
        // Positional records: the longest public constructor, its parameters matched to keys by name.
        var ctor = t.GetConstructors().OrderByDescending(c => c.GetParameters().Length).FirstOrDefault()
            ?? throw ctx.Fail(path, $"{t.Name} has no public constructor to read it with");
        var parameters = ctor.GetParameters();
        var used = new HashSet<string>(StringComparer.Ordinal);
        var args = new object?[parameters.Length];
        for (int k = 0; k < parameters.Length; k++)
        {
            var pi = parameters[k];
            // An exact name wins over one that differs in case: for a parameter Size, {"size": 1,
            // "Size": 2} gives 2. Without a match the default JsonProperty comes back, whose value
            // kind is Undefined.
            var prop = e.EnumerateObject().FirstOrDefault(p => p.Name == pi.Name);
            if (prop.Value.ValueKind == JsonValueKind.Undefined)
                prop = e.EnumerateObject().FirstOrDefault(p => string.Equals(p.Name, pi.Name, StringComparison.OrdinalIgnoreCase));
            // An explicit null has the kind Null, not Undefined, so it goes through Read and does
            // not fall back to the parameter's default.
            if (prop.Value.ValueKind != JsonValueKind.Undefined)
            {
                used.Add(prop.Name);
                // A faulty argument is not caught here: it abandons the whole object, unlike a
                // faulty member in SetMembers.
                args[k] = Read(prop.Value, pi.ParameterType, Child(path, prop.Name), ctx);
            }
            else if (pi.HasDefaultValue) args[k] = pi.DefaultValue;
            else args[k] = pi.ParameterType.IsValueType ? Activator.CreateInstance(pi.ParameterType) : null;
        }
        object made;
        try { made = ctor.Invoke(args); }
        catch (TargetInvocationException ex) { throw ctx.Fail(path, $"{t.Name} refused the values: {ex.InnerException?.Message}"); }
        // Keys that matched no parameter are set as ordinary members, or reported as unknown.
        SetMembers(made, e, path, ctx, used.Contains);
        return made;
    }

    private static List<object?> ReadItems(JsonElement e, Type listType, Type itemType, string path, ReadContext ctx)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Mismatch(e, listType, path, ctx);
        var items = new List<object?>();
        int k = 0;
        // The index goes into the path, so a fault in the third element is reported at [2].
        foreach (var item in e.EnumerateArray()) items.Add(Read(item, itemType, $"{path}[{k++}]", ctx));
        return items;
    }

    private static object ReadEnum(JsonElement e, Type t, string path, ReadContext ctx)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            var s = e.GetString()!;
            // Enum.TryParse also accepts numbers in strings, so "7" would get past the IsDefined
            // check below.
            bool isName = s.Length > 0 && !char.IsDigit(s[0]) && s[0] != '-';
            if (isName && Enum.TryParse(t, s, ignoreCase: false, out var named)) return named!;
        }
        else if (e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var n))
        {
            var value = Enum.ToObject(t, n);
            // Combined flags often have no name of their own: 5 is not defined when the names
            // stand for 1, 2 and 4, so flag enums skip that test.
            if (Enum.IsDefined(t, value) || t.IsDefined(typeof(FlagsAttribute), false)) return value;
        }
        throw Mismatch(e, t, path, ctx);
    }

    /// <summary>
    /// The result is as long as the JSON list, which lets ReadColor tell three channels from four.
    /// </summary>
    private static float[] Floats(JsonElement e, Type t, int min, int max, string path, ReadContext ctx)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Mismatch(e, t, path, ctx);
        int n = e.GetArrayLength();
        if (n < min || n > max) throw Mismatch(e, t, path, ctx);
        var v = new float[n];
        int k = 0;
        foreach (var item in e.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetDouble(out var d) || !float.IsFinite((float)d))
                throw ctx.Fail($"{path}[{k}]", $"expected a number, got {Describe(item)}");
            v[k++] = (float)d;
        }
        return v;
    }

    private static Color ReadColor(JsonElement e, string path, ReadContext ctx)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            var s = e.GetString()!;
            if (s.StartsWith('#') && Color.FromHex(s) is { } c) return c;
            throw Mismatch(e, typeof(Color), path, ctx);
        }
        var v = Floats(e, typeof(Color), 3, 4, path, ctx);
        // Channels are fractions, so [255, 0, 0] fails at [0].
        for (int k = 0; k < v.Length; k++)
            if (v[k] < 0f || v[k] > 1f) throw ctx.Fail($"{path}[{k}]", $"colour channels go from 0 to 1, got {v[k].ToString(CultureInfo.InvariantCulture)}");
        // Without a fourth channel the colour is opaque.
        return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
    }

    private static object? ReadReference(JsonElement e, Type t, string path, ReadContext ctx)
    {
        if (ctx.ReferenceRoot is null) throw ctx.Fail(path, "references to objects are only allowed in content objects");
        if (e.ValueKind != JsonValueKind.String) throw Mismatch(e, t, path, ctx);
        var text = e.GetString()!;
        // An empty string is an intentional "no object" and gives null without a problem.
        if (text.Length == 0) return null;
        if (!text.StartsWith('@')) throw Mismatch(e, t, path, ctx);
        var root = ctx.ReferenceRoot() ?? throw ctx.Fail(path, "the object has no root to resolve references from");
        // Resolved at once, so the named object and its component must already exist. A lone "@"
        // leaves an empty path and means the root itself.
        var target = Walk(root, text[1..], path, ctx);
        if (t == typeof(SceneObject)) return target;
        if (t == typeof(Transform)) return target.Transform;
        // The first component that fits is taken, and derived types count.
        foreach (var c in target.Components)
            if (t.IsInstanceOfType(c)) return c;
        throw ctx.Fail(path, $"\"{text}\" has no {t.Name} component");
    }

    private static SceneObject Walk(SceneObject root, string relative, string path, ReadContext ctx)
    {
        var node = root;
        foreach (var part in relative.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // Two matches are enough to tell none, one and ambiguous apart. Destroyed children are
            // left out, so a replaced object does not make its name ambiguous.
            var matches = node.Children.Where(c => c.Name == part && !c.IsDestroyed).Take(2).ToList();
            if (matches.Count == 0) throw ctx.Fail(path, $"no object \"{part}\" under \"{node.Name}\" for \"@{relative}\"");
            if (matches.Count > 1) throw ctx.Fail(path, $"\"@{relative}\" is ambiguous: \"{node.Name}\" has two children named \"{part}\"");
            node = matches[0];
        }
        return node;
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so callers can write throw inside
    /// expressions.
    /// </summary>
    private static ContentLoadException Mismatch(JsonElement e, Type t, string path, ReadContext ctx) =>
        ctx.Fail(path, $"expected {Expected(t)}, got {Describe(e)}");

    /// <summary>
    /// Wording for the forms Read accepts; a type added there needs its line here, or it is
    /// described as an object.
    /// </summary>
    private static string Expected(Type t)
    {
        if (t == typeof(int) || t == typeof(long)) return "an integer";
        if (t == typeof(float) || t == typeof(double)) return "a number";
        if (t == typeof(bool)) return "true or false";
        if (t == typeof(string)) return "a string";
        if (t.IsEnum) return $"one of {string.Join(", ", Enum.GetNames(t))} (or its number)";
        if (t == typeof(Vector2)) return "[x, y]";
        if (t == typeof(Vector3)) return "[x, y, z]";
        if (t == typeof(Vector4)) return "[x, y, z, w]";
        if (t == typeof(Quaternion)) return "Euler angles [x, y, z]";
        if (t == typeof(Color)) return "a colour \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b] / [r, g, b, a]";
        if (t == typeof(SceneObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t)) return $"a reference \"@path/to/object\" ({t.Name})";
        if (t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))) return "a list";
        return $"an object ({t.Name})";
    }

    public static string Describe(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object: return "an object";
            case JsonValueKind.Array: return "a list";
            default:
                // Scalars are quoted as written in the JSON, strings with their quotes. Text over
                // 40 characters is cut to 37 plus three dots, which makes 40 again.
                var raw = e.GetRawText();
                return raw.Length > 40 ? raw[..37] + "..." : raw;
        }
    }

    /// <summary>"$.a" for identifier keys, "$['a b']" otherwise.</summary>
    public static string Child(string path, string key) =>
        key.Length > 0 && key.All(ch => char.IsLetterOrDigit(ch) || ch == '_') ? $"{path}.{key}" : $"{path}['{key}']";
}
