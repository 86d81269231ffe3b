namespace Kestrune.Game;

/// <summary>A tank's or a camp's stock of visible projectile bodies of one template.</summary>
/// <param name="kindNumber">The owner's kind counted from 1, or <see cref="Attacker.Nobody"/> for a camp.</param>
public sealed class ShellPool(string path, int kindNumber, bool isSkill = false, bool isSub = false)
{
    private readonly List<MissileMgr> bodies = [];

    public IReadOnlyList<MissileMgr> Bodies => bodies;

    public void Fill(int count)
    {
        while (bodies.Count < count)
            Grow();
    }

    /// <summary>The first ready body; a new one when all are in use.</summary>
    public MissileMgr Take() => bodies.Find(body => body is { m_bReady: true, IsGone: false }) ?? Grow();

    private MissileMgr Grow()
    {
        var body = Catalog.Instantiate(path).Get<MissileMgr>();
        body.Setting(kindNumber, isSkill, isSub);
        bodies.Add(body);
        return body;
    }
}
