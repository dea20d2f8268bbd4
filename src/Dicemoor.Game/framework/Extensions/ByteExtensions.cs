using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace V.Core;

/// <summary>
/// An object graph to bytes and back. The form is a tag, the record's type name and its JSON; only
/// types of the game's own assemblies and the standard library are rebuilt, so bytes from outside
/// cannot make arbitrary types.
/// </summary>
public static class ByteExtensions
{
    private const string Magic = "DMB1";

    private static readonly JsonSerializerOptions serializer = new()
    {
        IncludeFields = true,
        ReferenceHandler = ReferenceHandler.Preserve,
    };

    public static byte[] ToByteArray(this object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var type = obj.GetType();
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(type.AssemblyQualifiedName ?? type.FullName!);
            writer.Write(JsonSerializer.SerializeToUtf8Bytes(obj, type, serializer));
        }
        return stream.ToArray();
    }

    /// <summary>Rebuilds what <see cref="ToByteArray"/> wrote; other bytes fail with an invalid-data error.</summary>
    public static object ToObject(this byte[] arr)
    {
        using var stream = new MemoryStream(arr, writable: false);
        using var reader = new BinaryReader(stream, Encoding.UTF8);
        try
        {
            if (reader.ReadString() != Magic) throw new InvalidDataException("Not a serialised object.");
            string typeName = reader.ReadString();
            var type = Type.GetType(typeName, AllowedAssembly, null, throwOnError: false)
                ?? throw new InvalidDataException($"Type '{typeName}' cannot be rebuilt here.");
            var json = reader.ReadBytes((int)(stream.Length - stream.Position));
            return JsonSerializer.Deserialize(json, type, serializer) ?? throw new InvalidDataException("Empty object.");
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException("Truncated serialised object.", e);
        }
    }

    private static Assembly? AllowedAssembly(AssemblyName name)
    {
        bool allowed = name.Name != null && (name.Name.StartsWith("Dicemoor", StringComparison.Ordinal)
            || name.Name == typeof(object).Assembly.GetName().Name);
        if (!allowed) return null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            if (assembly.GetName().Name == name.Name) return assembly;
        return null;
    }
}
