/*
 * Works out by reflection which fields of a record are stored, and answers the type questions
 * needed to read and write them. StoredFields builds the field list of a type once and keeps it in
 * a cache that can be used from several threads. The static helpers hold no state: they sort types
 * into scalars, lists and dictionaries, make empty instances and walk dictionary entries.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace V.Core;

/// <summary>
/// Reflective JSON over plain records: one member per stored field (public fields, and non-public
/// ones marked <see cref="JsonIncludeAttribute"/>), most derived fields first. Delegates and fields
/// marked <see cref="NonSerializedAttribute"/> or <see cref="JsonIgnoreAttribute"/> are never stored.
/// </summary>
internal sealed partial class ReflectiveJson
{
    /// <summary>The one shared serializer of the program.</summary>
    public static readonly ReflectiveJson Shared = new();

    private readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    /// <summary>
    /// Walks from the type up to, but not including, object. Callers share the cached array, so
    /// none may alter it; threads racing on a new type may build it twice, but one result is kept.
    /// </summary>
    internal FieldInfo[] StoredFields(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var c = t; c != null && c != typeof(object); c = c.BaseType) chain.Add(c);
        var fields = new List<FieldInfo>();
        foreach (var c in chain)
        {
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Leaves out the hidden backing fields of auto-properties, so such a property is
                // not stored.
                if (f.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
#pragma warning disable SYSLIB0050 // [NonSerialized] is how records mark fields the save leaves out; the flag is where it is read
                if (f.IsNotSerialized || f.IsDefined(typeof(JsonIgnoreAttribute))) continue;
#pragma warning restore SYSLIB0050
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                // A non-public readonly field is skipped even when marked JsonInclude; a public
                // readonly one is kept.
                if (f.IsInitOnly && !f.IsPublic) continue;
                if (f.IsPublic || f.IsDefined(typeof(JsonIncludeAttribute))) fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    internal static object CreateInstance(Type type)
    {
        if (type.IsValueType) return Activator.CreateInstance(type)!;
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // Without a parameterless constructor neither constructor nor field initialisers run, so
        // fields start as null or zero.
        return ctor != null ? ctor.Invoke(null) : RuntimeHelpers.GetUninitializedObject(type);
    }

    internal static bool HasDefaultConstructor(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;

    internal static bool IsList(Type type, out Type element)
    {
        if (type.IsArray) { element = type.GetElementType()!; return true; }
        // Matches List<> itself; a class derived from it, or an IList<>, gives false.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            element = type.GetGenericArguments()[0];
            return true;
        }
        element = typeof(object);
        return false;
    }

    internal static bool IsDictionary(Type type, out Type key, out Type value)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var args = type.GetGenericArguments();
            key = args[0];
            value = args[1];
            return true;
        }
        key = value = typeof(object);
        return false;
    }

    /// <summary>
    /// IsPrimitive covers bool, char and the number types but not decimal, string or enums, hence
    /// the extra tests; int? is not a scalar.
    /// </summary>
    internal static bool IsScalar(Type t) =>
        t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)
        || t == typeof(DateTime) || t == typeof(DateTimeOffset) || t == typeof(TimeSpan);

    internal static IEnumerable<DictionaryEntry> Entries(IDictionary d)
    {
        // The non-generic interface yields DictionaryEntry values whatever the key and value types
        // are.
        foreach (DictionaryEntry e in d) yield return e;
    }
}
