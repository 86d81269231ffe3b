namespace Kestrune.Content;

/// <summary>Builds the bodies that a <see cref="MissileMgr"/> looks after. A body flies along +z and rolls about it.</summary>
internal static class ShellBody
{
    private static readonly Dictionary<Func<Shape>, Mesh> meshes = [];

    /// <summary>A body whose mesh is made once, however many copies there are.</summary>
    public static Node Of(Func<Shape> shape) => Bare().Showing(MeshOf(shape));

    /// <summary>A body that is nothing but its glow and its trail.</summary>
    public static Node Bare() => new Node("body").Add(new MissileMgr()).Node;

    public static Mesh MeshOf(Func<Shape> shape) =>
        meshes.TryGetValue(shape, out var mesh) ? mesh : meshes[shape] = shape().ToMesh(darkness: 0f);

    extension(Node body)
    {
        /// <summary>Adds the trail, some way behind the middle.</summary>
        public Node Trailing(float behind, params Renderer[] parts) => body.With(MissileMgr.TrailName, behind, parts);

        /// <summary>Adds the glow, which the shell switches on when its kind of shot has one.</summary>
        public Node Shining(params Renderer[] parts) => body.With(MissileMgr.ShineName, 0f, parts);

        public Node With(string name, float behind, params Renderer[] parts)
        {
            var holder = body.AddChild(name, Vector3.Back * behind);
            foreach (var part in parts)
                holder.Add(part);
            return body;
        }
    }
}
