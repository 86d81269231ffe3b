namespace Kestrune.Game;

/// <summary>Fills a building's attachment points with their mesh pieces when the battle starts.</summary>
public abstract class MeshLoader : Component
{
    public required Node[] m_root;

    /// <summary>The material of each point's piece, which gives the building its arena's colours.</summary>
    public required Material[] m_paint;

    protected abstract string PathOf(int piece);

    protected override void OnFirstFrame()
    {
        for (var piece = 0; piece < m_root.Length; piece++)
        {
            if (m_root[piece].IsActive)
                Load(PathOf(piece), m_root[piece], m_paint[piece]);
        }
    }

    protected static void Load(string path, Node point, Material paint) =>
        Catalog.Instantiate(path, point).Get<Renderer>().Material = paint;
}

/// <summary>Loads a road block of two pieces.</summary>
public sealed class SetBarrierMesh : MeshLoader
{
    protected override string PathOf(int piece) => $"Object/Barrier/b_{piece}";
}

/// <summary>Loads a house of up to ten pieces.</summary>
public sealed class SetHouseMesh : MeshLoader
{
    protected override string PathOf(int piece) => $"Object/House_A/r{piece}";
}

/// <summary>Loads a tower of four pieces.</summary>
public sealed class SetTowerBMesh : MeshLoader
{
    protected override string PathOf(int piece) => $"Object/Tower_A/tb_{piece}";
}

/// <summary>Loads a container: its frame, two doors and three roof panels.</summary>
public sealed class SetContainerMesh : MeshLoader
{
    protected override string PathOf(int piece) => piece switch
    {
        0 => "Object/Container/container_door_r_mesh",
        1 => "Object/Container/container_door_l_mesh",
        _ => $"Object/Container/container_celling_{piece - 1}",
    };

    protected override void OnFirstFrame()
    {
        Load("Object/Container/container_mesh", Node, m_paint[0]);
        base.OnFirstFrame();
    }
}
