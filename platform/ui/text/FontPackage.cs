/*
 * Reads font files out of an assembly that is itself stored as a resource of this one. Read opens
 * the inner assembly's resource, walks its index from the start and returns the bytes of the first
 * path with the wanted ending.
 */
using System.Reflection;

namespace Kaltmere.Platform;

/// <summary>The embedded package of Inter. Its one resource is an index of paths followed by the files.</summary>
internal static class FontPackage
{
    /// <summary>
    /// Loaded at the first Read and kept for later ones.
    /// </summary>
    private static readonly Lazy<Assembly> Package = new(() =>
    {
        using BinaryReader stream = Open(typeof(FontPackage).Assembly, "InterPackage");
        return Assembly.Load(stream.ReadBytes((int)stream.BaseStream.Length));
    });

    public static byte[] Read(string fileName)
    {
        using BinaryReader reader = Open(Package.Value, "!AvaloniaResources");
        // Offsets count from the end of the index: a stored length of 200 puts the files at byte
        // 204.
        int filesStart = sizeof(int) + reader.ReadInt32();
        reader.ReadInt32(); // The index's version.
        for (int remaining = reader.ReadInt32(); remaining > 0; remaining--)
        {
            (string? path, int offset, int size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (!path.EndsWith(fileName, StringComparison.Ordinal))
                continue;
            reader.BaseStream.Position = filesStart + offset;
            return reader.ReadBytes(size);
        }
        throw new FileNotFoundException("The font package lacks a font.", fileName);
    }

    private static BinaryReader Open(Assembly assembly, string resource) =>
        new(assembly.GetManifestResourceStream(resource) ?? throw new FileNotFoundException(null, resource));
}
