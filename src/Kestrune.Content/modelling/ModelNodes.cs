namespace Kestrune.Content;

/// <summary>Puts meshes into object trees.</summary>
public static class ModelNodes
{
    /// <summary>Adds a child that shows a mesh, and returns it.</summary>
    public static Node AddModel(this Node parent, string name, Mesh mesh, Vector3 localPosition = default, Material? material = null) =>
        parent.AddChild(name, localPosition).Showing(mesh, material);

    /// <summary>Has the node itself show a mesh, and returns it.</summary>
    public static Node Showing(this Node node, Mesh mesh, Material? material = null)
    {
        node.Add(new MeshRenderer { Mesh = mesh, Material = material ?? Material.Standard });
        return node;
    }
}
