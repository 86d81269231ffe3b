using System.Reflection;
using System.Runtime.Loader;

namespace Kestrune.Harness;

/// <summary>Loads a further copy of our assemblies. Libraries, the server and the room service are shared by all copies.</summary>
internal sealed class GameLoadContext(string name) : AssemblyLoadContext(name)
{
    public static bool IsCopied(AssemblyName assembly) =>
        assembly.Name is { } name and not ("Kestrune.Rooms" or "Kestrune.Server") && name.StartsWith("Kestrune.", StringComparison.Ordinal);

    protected override Assembly? Load(AssemblyName assemblyName) =>
        IsCopied(assemblyName) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{assemblyName.Name}.dll")) : null;
}
