/*
 * Converts objects to compact JSON and back by reflecting over their instance fields. Both
 * directions follow the same plan: Plan picks a type's fields and tags each with a Kind, and
 * WriteValue and ReadValue switch on that tag, going through WriteObject and ReadObject for nested
 * records. The public read methods meet in FromJsonInto, which parses the text and turns parser,
 * shape and range faults into FormatException. A null problems list makes the first bad value end
 * the read; with a list, the fault is recorded under its path and reading goes on. The plan cache
 * is the one piece of mutable shared state, and a lock guards it.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lumaroo.Engine;

/// <summary>
/// Field-based JSON with the rules the game's saved files were written under:
/// <list type="bullet">
/// <item>public instance fields and fields marked [SerializeField] are written; [NonSerialized], static, const and readonly fields are not;</item>
/// <item>fields in declaration order, base class fields first; compact output;</item>
/// <item>enums as their integer value; floats with the fewest digits that read back to the same value;</item>
/// <item>a null string is written as "", a null list or array as [], a null nested record as one with its defaults;</item>
/// <item>nested classes are written only when their type is [Serializable] (structs always); dictionaries never;</item>
/// <item>reading starts from the object's constructor values: missing keys keep them, unknown keys are ignored;</item>
/// <item>malformed text or a value of the wrong shape throws <see cref="FormatException"/>;
/// <see cref="FromJsonFieldByField{T}"/> instead leaves such a field at its constructor value and names it.</item>
/// </list>
/// </summary>
public static class JsonSerialiser
{
    /// <summary>
    /// TryKind assigns the tag, and WriteValue and ReadValue must each have a case for it. A tag
    /// missing from either switch falls into the default branch and is handled as a nested record.
    /// </summary>
    enum Kind { Bool, Int32, Int64, UInt32, UInt64, Int16, UInt16, Byte, SByte, Char, Single, Double, Decimal, String, Enum, Vector2, Vector3, Vector4, Quaternion, List, Array, Object }

    /// <summary>
    /// The cached plan for one field. The arrays holding these are shared by all reads and writes
    /// of a type, so members must not change once Plan has stored them.
    /// </summary>
    sealed class Member
    {
        public required string Name;
        public required FieldInfo Field;
        public required Kind Kind;
        public required Type Type;
        /// <summary>
        /// Means something only for List and Array fields; elsewhere it stays at the enum's zero
        /// value, Bool, and ElementType stays null.
        /// </summary>
        public Kind ElementKind;
        public Type? ElementType;
    }

    /// <summary>
    /// Touched only while planGate is held. Entries are never removed, so the reflection cost is
    /// paid once per type.
    /// </summary>
    static readonly Dictionary<Type, Member[]> plans = new();
    static readonly object planGate = new();

    static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
    };

    public static string ToJson(object value)
    {
        // Only the root is refused when null; a null nested record is written with its defaults.
        // The root is also planned by its runtime type, while nested records use the declared
        // field type.
        ArgumentNullException.ThrowIfNull(value);
        var buffer = new ArrayBufferWriter<byte>(1024);
        // The writer must be disposed before the buffer is read, because disposal flushes its last
        // bytes into the buffer.
        using (var w = new Utf8JsonWriter(buffer, writerOptions))
            WriteObject(w, value, value.GetType(), 0);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static T FromJson<T>(string json) where T : new()
    {
        // Held as object so that a struct T is boxed once: reflection sets the fields inside that
        // box, and the cast on return copies the finished value out.
        object target = new T();
        target = FromJsonInto(json, target, typeof(T));
        return (T)target;
    }

    /// <summary>
    /// Reads as <see cref="FromJson{T}"/> does, except that a field whose value cannot be read keeps
    /// its constructor value and is named in <paramref name="problems"/> ("petLevel: ..."); inside
    /// nested records each field stands alone the same way, a list loses only the items that cannot
    /// be read and an array keeps its length with the default there. Text that is no JSON object at
    /// all still throws <see cref="FormatException"/>.
    /// </summary>
    public static T FromJsonFieldByField<T>(string json, List<string> problems) where T : new()
    {
        // The list is required here because null is what selects the strict mode further down.
        ArgumentNullException.ThrowIfNull(problems);
        object target = new T();
        target = FromJsonInto(json, target, typeof(T), problems);
        return (T)target;
    }

    public static object FromJson(string json, Type type)
    {
        // Goes through CreateDefault instead of a new() constraint, so types without a
        // parameterless constructor can be read too.
        object target = CreateDefault(type);
        return FromJsonInto(json, target, type);
    }

    /// <summary>Overwrites the fields of an existing object with those present in the text.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        // A struct arrives as a boxed copy, so the caller's own variable would not see the
        // changes. For classes the fields are set one at a time: if a value throws, those read
        // before it have already been replaced.
        if (target.GetType().IsValueType) throw new ArgumentException("Overwrite needs a reference type; use FromJson for structs.");
        FromJsonInto(json, target, target.GetType());
    }

    static object FromJsonInto(string json, object target, Type type, List<string>? problems = null)
    {
        // Null text is reported like malformed text, so callers have one exception type to handle.
        if (json is null) throw new FormatException("No JSON text.");
        try
        {
            // The document's memory is released on leaving this block, so everything must be
            // converted to ordinary values before the return; no JsonElement is kept in the
            // target.
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException($"Expected a JSON object for {type.Name}, found {doc.RootElement.ValueKind}.");
            return ReadObject(doc.RootElement, target, type, 0, problems);
        }
        catch (JsonException ex) { throw new FormatException($"Malformed JSON: {ex.Message}", ex); }
        catch (InvalidOperationException ex) { throw new FormatException($"A value has the wrong shape: {ex.Message}", ex); }
        catch (OverflowException ex) { throw new FormatException($"A number is out of range: {ex.Message}", ex); }
    }

    // ---- planning ----

    static Member[] Plan(Type type)
    {
        // The whole build runs under the lock, so threads asking for the same type get the same
        // array. Types of nested fields are not planned here but when a value of them is reached,
        // so a type that contains itself does not loop.
        lock (planGate)
        {
            if (plans.TryGetValue(type, out var cached)) return cached;
            // The stack reverses the walk up the hierarchy: for C : B : A it pushes C, B, A and
            // enumerates A, B, C, which puts base fields first.
            var chain = new Stack<Type>();
            for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);
            var members = new List<Member>();
            foreach (var t in chain)
            {
                // DeclaredOnly keeps an inherited field from being listed again at each level of
                // the chain.
                var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                // Reflection promises no order for GetFields; metadata tokens rise in declaration
                // order within a type, which keeps the output order stable.
                Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
                foreach (var f in fields)
                {
                    if (f.IsInitOnly || f.IsNotSerialized) continue;
                    if (!f.IsPublic && f.GetCustomAttribute<SerializeFieldAttribute>() is null) continue;
                    // A field of an unsupported type is dropped from the plan, so it is neither
                    // written nor read, and its key in the text counts as unknown.
                    if (!TryKind(f.FieldType, out var kind)) continue;
                    var m = new Member { Name = f.Name, Field = f, Kind = kind, Type = f.FieldType };
                    if (kind is Kind.List or Kind.Array)
                    {
                        var et = kind == Kind.Array ? f.FieldType.GetElementType()! : f.FieldType.GetGenericArguments()[0];
                        // Collections directly inside collections are left out: int[][] is tagged
                        // Array with an element that is also an Array, so the field is skipped. A
                        // list of records that hold lists is fine, since each record has its own
                        // plan. WriteValue and ReadValue rely on this when they pass no member for
                        // elements.
                        if (!TryKind(et, out var ek) || ek is Kind.List or Kind.Array) continue;
                        m.ElementType = et;
                        m.ElementKind = ek;
                    }
                    members.Add(m);
                }
            }
            var result = members.ToArray();
            plans[type] = result;
            return result;
        }
    }

    /// <summary>
    /// Returns false for types that are not serialised; kind then means nothing. The order of the
    /// tests matters: List&lt;T&gt; and the vector types must be caught before the general class
    /// and struct tests, which would tag them as plain records.
    /// </summary>
    static bool TryKind(Type t, out Kind kind)
    {
        kind = Kind.Object;
        if (t.IsEnum) { kind = Kind.Enum; return true; }
        if (t == typeof(bool)) kind = Kind.Bool;
        else if (t == typeof(int)) kind = Kind.Int32;
        else if (t == typeof(long)) kind = Kind.Int64;
        else if (t == typeof(uint)) kind = Kind.UInt32;
        else if (t == typeof(ulong)) kind = Kind.UInt64;
        else if (t == typeof(short)) kind = Kind.Int16;
        else if (t == typeof(ushort)) kind = Kind.UInt16;
        else if (t == typeof(byte)) kind = Kind.Byte;
        else if (t == typeof(sbyte)) kind = Kind.SByte;
        else if (t == typeof(char)) kind = Kind.Char;
        else if (t == typeof(float)) kind = Kind.Single;
        else if (t == typeof(double)) kind = Kind.Double;
        else if (t == typeof(decimal)) kind = Kind.Decimal;
        else if (t == typeof(string)) kind = Kind.String;
        else if (t == typeof(Vector2)) kind = Kind.Vector2;
        else if (t == typeof(Vector3)) kind = Kind.Vector3;
        else if (t == typeof(Vector4)) kind = Kind.Vector4;
        else if (t == typeof(Quaternion)) kind = Kind.Quaternion;
        else if (t.IsArray) { if (t.GetArrayRank() != 1) return false; kind = Kind.Array; }
        else if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) kind = Kind.List;
        else if (typeof(Delegate).IsAssignableFrom(t) || typeof(EngineObject).IsAssignableFrom(t) || t.IsPointer || t.IsInterface || t.IsAbstract) return false;
        else if (t.IsGenericType && typeof(IDictionary).IsAssignableFrom(t)) return false;
        else if (t.IsValueType) kind = Kind.Object;
        else if (t.IsClass && t.IsSerializable) kind = Kind.Object;
        else return false;
        return true;
    }

    // ---- writing ----

    const int MaxDepth = 10;

    /// <summary>
    /// Writes the fields of the given type, not of the value's runtime type, so a derived instance
    /// in a base-typed field loses its extra fields.
    /// </summary>
    static void WriteObject(Utf8JsonWriter w, object? value, Type type, int depth)
    {
        w.WriteStartObject();
        // At depth 10 a record becomes {}. Without this limit a class with a field of its own type
        // would never finish, because a null there is replaced by a new default that has the same
        // field. A record inside a list uses two levels: the list's items are at depth + 1 and the
        // record itself one deeper.
        if (depth < MaxDepth)
        {
            value ??= CreateDefault(type);
            foreach (var m in Plan(type))
            {
                w.WritePropertyName(m.Name);
                WriteValue(w, m.Kind, m.Type, m.Field.GetValue(value), m, depth);
            }
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// v is the boxed field value or list item. m is given for fields and null for items, and only
    /// the List and Array cases use it.
    /// </summary>
    static void WriteValue(Utf8JsonWriter w, Kind kind, Type type, object? v, Member? m, int depth)
    {
        switch (kind)
        {
            case Kind.Bool: w.WriteBooleanValue((bool)v!); break;
            case Kind.Int32: w.WriteNumberValue((int)v!); break;
            case Kind.Int64: w.WriteNumberValue((long)v!); break;
            case Kind.UInt32: w.WriteNumberValue((uint)v!); break;
            case Kind.UInt64: w.WriteNumberValue((ulong)v!); break;
            case Kind.Int16: w.WriteNumberValue((short)v!); break;
            case Kind.UInt16: w.WriteNumberValue((ushort)v!); break;
            case Kind.Byte: w.WriteNumberValue((byte)v!); break;
            case Kind.SByte: w.WriteNumberValue((sbyte)v!); break;
            // Characters are stored as their UTF-16 code, so 'A' is written as 65.
            case Kind.Char: w.WriteNumberValue((ushort)(char)v!); break;
            case Kind.Single: WriteFloat(w, (float)v!); break;
            case Kind.Double: WriteDouble(w, (double)v!); break;
            case Kind.Decimal: w.WriteNumberValue((decimal)v!); break;
            case Kind.String: w.WriteStringValue((string?)v ?? ""); break;
            // Convert handles any underlying type; a direct cast to long would fail, since
            // unboxing demands the exact type.
            case Kind.Enum: w.WriteNumberValue(Convert.ToInt64(v, CultureInfo.InvariantCulture)); break;
            case Kind.Vector2: { var x = (Vector2)v!; w.WriteStartObject(); w.WritePropertyName("x"); WriteFloat(w, x.X); w.WritePropertyName("y"); WriteFloat(w, x.Y); w.WriteEndObject(); break; }
            case Kind.Vector3: { var x = (Vector3)v!; w.WriteStartObject(); w.WritePropertyName("x"); WriteFloat(w, x.X); w.WritePropertyName("y"); WriteFloat(w, x.Y); w.WritePropertyName("z"); WriteFloat(w, x.Z); w.WriteEndObject(); break; }
            case Kind.Vector4: { var x = (Vector4)v!; w.WriteStartObject(); w.WritePropertyName("x"); WriteFloat(w, x.X); w.WritePropertyName("y"); WriteFloat(w, x.Y); w.WritePropertyName("z"); WriteFloat(w, x.Z); w.WritePropertyName("w"); WriteFloat(w, x.W); w.WriteEndObject(); break; }
            case Kind.Quaternion: { var x = (Quaternion)v!; w.WriteStartObject(); w.WritePropertyName("x"); WriteFloat(w, x.X); w.WritePropertyName("y"); WriteFloat(w, x.Y); w.WritePropertyName("z"); WriteFloat(w, x.Z); w.WritePropertyName("w"); WriteFloat(w, x.W); w.WriteEndObject(); break; }
            case Kind.List:
            case Kind.Array:
                w.WriteStartArray();
                // A null collection fails this test, which leaves the empty brackets.
                if (v is IList list)
                    for (int i = 0; i < list.Count; i++) WriteValue(w, m!.ElementKind, m.ElementType!, list[i], null, depth + 1);
                w.WriteEndArray();
                break;
            default: WriteObject(w, v, type, depth + 1); break;
        }
    }

    static void WriteFloat(Utf8JsonWriter w, float f)
    {
        // The float is formatted directly rather than widened to double, so 0.1f is written as 0.1
        // and not 0.10000000149011612. JSON has no number for NaN or the infinities, so they go
        // out as strings, which ReadFloat accepts.
        if (float.IsFinite(f)) w.WriteRawValue(f.ToString("R", CultureInfo.InvariantCulture), skipInputValidation: true);
        else w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    static void WriteDouble(Utf8JsonWriter w, double d)
    {
        // Follows the same split as WriteFloat; ReadDouble takes the string form back.
        if (double.IsFinite(d)) w.WriteRawValue(d.ToString("R", CultureInfo.InvariantCulture), skipInputValidation: true);
        else w.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A fresh instance: through the parameterless constructor when there is one, else with every
    /// field zero, as records that only have a full constructor are read.
    /// </summary>
    static object CreateDefault(Type type)
    {
        if (type.IsValueType) return Activator.CreateInstance(type)!;
        // A private parameterless constructor counts as well. Without one the object is created
        // with no constructor or field initialiser run, so its reference fields start as null.
        return type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null
            ? System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type)
            : Activator.CreateInstance(type, nonPublic: true)!;
    }

    // ---- reading ----

    static object ReadObject(JsonElement e, object target, Type type, int depth, List<string>? problems)
    {
        // JSON null also ends up here: a nested record given as null is a fault, not a request for
        // defaults.
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"Expected an object for {type.Name}, found {e.ValueKind}.");
        // Stops at the same depth as WriteObject, leaving the target as it was.
        if (depth >= MaxDepth) return target;
        var plan = Plan(type);
        // The loop follows the text rather than the plan, so fields without a key are never
        // touched. With a repeated key the last value wins: {"a":1,"a":2} gives 2. Repeated nested
        // records merge, because the second starts from what the first left.
        foreach (var prop in e.EnumerateObject())
        {
            Member? m = null;
            // Names must match exactly, including case.
            for (int i = 0; i < plan.Length; i++)
                if (plan[i].Name == prop.Name) { m = plan[i]; break; }
            if (m is null) continue;
            // For a nested class this is the live instance, which is filled in place. For a nested
            // struct it is a boxed copy, so the result must be stored back with SetValue.
            object? current = m.Field.GetValue(target);
            if (problems is null)
            {
                m.Field.SetValue(target, ReadValue(prop.Value, m.Kind, m.Type, current, m, depth, prop.Name, null));
                continue;
            }
            // Marks where this field's entries begin, so that Prefix renames only those added
            // while reading it and not those of earlier fields.
            int before = problems.Count;
            try
            {
                m.Field.SetValue(target, ReadValue(prop.Value, m.Kind, m.Type, current, m, depth, prop.Name, problems));
            }
            catch (Exception ex) when (IsShapeFault(ex))
            {
                problems.Add($"{prop.Name}: {ex.Message}");
                // The entry just added already carries the field's name; going on to Prefix would
                // add it twice.
                continue;
            }
            Prefix(problems, before, prop.Name);
        }
        return target;
    }

    /// <summary>
    /// Names what went wrong inside a field by its place in the record. Each level names only its own
    /// part, and only when something went wrong, so a clean read builds no names at all.
    /// </summary>
    static void Prefix(List<string> problems, int from, string prefix)
    {
        // The path grows from the inside out. A bad hp in the third item of items starts as "hp:
        // ...", becomes "[2].hp: ..." in the list, then "items[2].hp: ..." in the owning record. A
        // leading bracket means an index, which is joined without a dot.
        for (int k = from; k < problems.Count; k++)
            problems[k] = problems[k].StartsWith('[') ? prefix + problems[k] : prefix + "." + problems[k];
    }

    /// <summary>
    /// The faults that field-by-field reading may record and step over; any other exception still
    /// ends the read.
    /// </summary>
    static bool IsShapeFault(Exception ex) => ex is FormatException or InvalidOperationException or OverflowException or ArgumentException;

    /// <summary>
    /// Returns the value for the caller to store. Only the nested record case uses current; name
    /// serves the error messages.
    /// </summary>
    static object? ReadValue(JsonElement e, Kind kind, Type type, object? current, Member? m, int depth, string name, List<string>? problems)
    {
        // The catch clauses below add the field name to a fault once. A wrapped fault has an inner
        // exception, and the array messages already begin with a quote, so outer levels pass both
        // on unchanged and the message names the innermost field.
        try
        {
            switch (kind)
            {
                case Kind.Bool: return e.GetBoolean();
                // The getters throw InvalidOperationException for another JSON type and
                // FormatException for a number that does not fit, such as 1.5 for an int or 300
                // for a byte.
                case Kind.Int32: return e.GetInt32();
                case Kind.Int64: return e.GetInt64();
                case Kind.UInt32: return e.GetUInt32();
                case Kind.UInt64: return e.GetUInt64();
                case Kind.Int16: return e.GetInt16();
                case Kind.UInt16: return e.GetUInt16();
                case Kind.Byte: return e.GetByte();
                case Kind.SByte: return e.GetSByte();
                case Kind.Char: return (char)e.GetUInt16();
                case Kind.Single: return ReadFloat(e);
                case Kind.Double: return ReadDouble(e);
                case Kind.Decimal: return e.GetDecimal();
                // Null reads as "", matching how null strings are written; a number or an object
                // still throws.
                case Kind.String: return e.ValueKind == JsonValueKind.Null ? "" : e.GetString();
                // The number is not checked against the enum's members, so an undefined value is
                // kept. Enum names given as strings throw.
                case Kind.Enum: return Enum.ToObject(type, e.GetInt64());
                case Kind.Vector2: return new Vector2(Component(e, "x"), Component(e, "y"));
                case Kind.Vector3: return new Vector3(Component(e, "x"), Component(e, "y"), Component(e, "z"));
                case Kind.Vector4: return new Vector4(Component(e, "x"), Component(e, "y"), Component(e, "z"), Component(e, "w"));
                case Kind.Quaternion: return new Quaternion(Component(e, "x"), Component(e, "y"), Component(e, "z"), Component(e, "w"));
                case Kind.List:
                    {
                        if (e.ValueKind != JsonValueKind.Array) throw new FormatException($"'{name}' should be an array.");
                        // A new list is built, so the items in the text replace those the
                        // constructor put there instead of being added to them.
                        var list = (IList)Activator.CreateInstance(type)!;
                        int i = 0;
                        foreach (var item in e.EnumerateArray())
                        {
                            if (problems is null)
                            {
                                // Items have no current value, so a record in a list starts from
                                // CreateDefault.
                                list.Add(ReadValue(item, m!.ElementKind, m.ElementType!, null, null, depth + 1, name, null));
                                continue;
                            }
                            // An item that cannot be read is left out; the items around it stay.
                            int before = problems.Count;
                            try
                            {
                                list.Add(ReadValue(item, m!.ElementKind, m.ElementType!, null, null, depth + 1, name, problems));
                                // The item was read and added, but fields inside it may have
                                // failed; their entries get the item's index.
                                if (problems.Count > before) Prefix(problems, before, Index(i));
                            }
                            catch (Exception ex) when (IsShapeFault(ex)) { problems.Add($"{Index(i)}: {ex.Message}"); }
                            // Counts positions in the text, not in the list: if item 1 of three is
                            // left out, the list has two items, yet the last is still reported as
                            // [2]. The strict path needs no index and skips this.
                            i++;
                        }
                        return list;
                    }
                case Kind.Array:
                    {
                        if (e.ValueKind != JsonValueKind.Array) throw new FormatException($"'{name}' should be an array.");
                        // Elements begin zeroed, so one that cannot be read stays 0, or null for
                        // strings and classes; ToJson later writes such nulls as "" or a default
                        // record.
                        var array = Array.CreateInstance(m!.ElementType!, e.GetArrayLength());
                        int i = 0;
                        foreach (var item in e.EnumerateArray())
                        {
                            if (problems is null) array.SetValue(ReadValue(item, m.ElementKind, m.ElementType!, null, null, depth + 1, name, null), i);
                            else
                            {
                                // The array keeps its length; an item that cannot be read keeps the element's default.
                                int before = problems.Count;
                                try
                                {
                                    array.SetValue(ReadValue(item, m.ElementKind, m.ElementType!, null, null, depth + 1, name, problems), i);
                                    if (problems.Count > before) Prefix(problems, before, Index(i));
                                }
                                catch (Exception ex) when (IsShapeFault(ex)) { problems.Add($"{Index(i)}: {ex.Message}"); }
                            }
                            i++;
                        }
                        return array;
                    }
                default:
                    {
                        // Continuing from the current instance lets keys missing from a nested
                        // record keep the values its owner's constructor gave them.
                        object target = current ?? CreateDefault(type);
                        return ReadObject(e, target, type, depth + 1, problems);
                    }
            }
        }
        catch (InvalidOperationException ex) { throw new FormatException($"'{name}' has the wrong shape: {ex.Message}", ex); }
        catch (FormatException ex) when (ex.InnerException is null && !ex.Message.StartsWith('\'')) { throw new FormatException($"'{name}': {ex.Message}", ex); }
    }

    /// <summary>
    /// Prefix recognises an index by this leading bracket, so the two must change together.
    /// </summary>
    static string Index(int i) => "[" + i.ToString(CultureInfo.InvariantCulture) + "]";

    /// <summary>
    /// A missing component is 0 rather than the constructor's value: {"x":3} reads as the Vector2
    /// (3, 0). A value that is not an object gives all zeros instead of a fault.
    /// </summary>
    static float Component(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var c) ? ReadFloat(c) : 0f;

    static float ReadFloat(JsonElement e)
    {
        // Takes back the "NaN" and "Infinity" strings from WriteFloat, and quoted numbers too.
        // Literals such as true or null reach the raw-text parse below and fail with a
        // FormatException, which ReadValue labels with the field name.
        if (e.ValueKind == JsonValueKind.String)
            return float.Parse(e.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture);
        // Parse the text ourselves: the shortest round-trip form reads back to the same 32-bit value.
        return float.Parse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    static double ReadDouble(JsonElement e)
    {
        // The invariant culture matches WriteDouble, so the decimal separator is a point whatever
        // the player's locale.
        if (e.ValueKind == JsonValueKind.String)
            return double.Parse(e.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture);
        return double.Parse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
    }
}
