namespace Kestrune.Engine;

/// <summary>
/// Every resource by its path: templates, meshes, materials, sprites and sounds. Each is made on first use and then shared.
/// Paths are added before the first frame; after that any thread may load.
/// </summary>
public static class Catalog
{
    private static readonly Dictionary<(Type Type, string Path), Lazy<object>> entries = [];
    private static readonly Template placeholder = new(() => new Node("missing"));

    public static void Add<T>(string path, Func<T> make) where T : class
    {
        if (!entries.TryAdd((typeof(T), path), new Lazy<object>(make)))
            throw new ArgumentException($"The catalogue has a {typeof(T).Name} at \"{path}\" already.", nameof(path));
    }

    public static void AddTemplate(string path, Func<Node> build) => Add(path, () => new Template(build));

    public static void Clear() => entries.Clear();

    public static IEnumerable<string> Paths<T>() => entries.Keys.Where(key => key.Type == typeof(T)).Select(key => key.Path);

    /// <summary>A resource that may well not exist.</summary>
    public static T? Find<T>(string path) where T : class => entries.TryGetValue((typeof(T), path), out var entry) ? (T)entry.Value : null;

    /// <summary>A resource that should exist; a missing one is logged as an error.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var resource = Find<T>(path);
        if (resource is null)
            Log.Error($"There is no {typeof(T).Name} at \"{path}\".");
        return resource;
    }

    /// <summary>A template that should exist; a missing one is logged as an error and makes empty objects.</summary>
    public static Template Template(string path) => Load<Template>(path) ?? placeholder;

    /// <inheritdoc cref="Template.Instantiate(Node?)"/>
    public static Node Instantiate(string path, Node? parent = null) => Template(path).Instantiate(parent);

    /// <inheritdoc cref="Template.Instantiate(Vector3, Quaternion?, Node?)"/>
    public static Node Instantiate(string path, Vector3 position, Quaternion? rotation = null, Node? parent = null) =>
        Template(path).Instantiate(position, rotation, parent);
}
