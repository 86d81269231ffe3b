namespace Kestrune.Game;

/// <summary>Flies the bonus keys for repeat kills and for destroyed top-ten players from the kill list into the key tally.</summary>
public sealed class KeyIconFly : IconFly
{
    private const int KeysPerIcon = 3;
    private const int IconsPerRanker = 10;
    private const float DelaySeconds = 3.5f;
    private const float GrowSeconds = 0.1f;

    /// <summary>An anchor for each row of the kill list.</summary>
    public required Node[] m_keyObj;
    public required ResultKey m_resultKey;

    private readonly List<Image[]> m_groups = [];

    /// <summary>Makes the icons for the last battle's kills, and returns the keys that they stand for.</summary>
    public int CreateKeys()
    {
        for (var row = 0; row < KillData.iCount; row++)
        {
            var victim = KillData.kill[row];
            CreateKey(row, victim.iKillCount - 1, Vector2.Zero, radius: 10f);
            CreateKey(row, victim.IsTopTen ? IconsPerRanker : 0, new Vector2(0f, 80f), radius: 50f);
        }

        return KeysPerIcon * m_groups.Sum(group => group.Length);
    }

    /// <param name="factor">2 in the day's bonus mode.</param>
    public void FlyKey(int factor)
    {
        foreach (var (i, icon) in m_groups.SelectMany(group => group.Index()))
            Fly(icon, DelaySeconds + StaggerSeconds * i, () => m_resultKey.SetKeyOne(KeysPerIcon * factor));
    }

    protected override void Appear(Image icon)
    {
        base.Appear(icon);
        ScaleTo(icon.Node, Vector3.One, GrowSeconds);
    }

    private void CreateKey(int row, int count, Vector2 centre, float radius)
    {
        var icons = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var icon = Catalog.Instantiate("UI/key", m_keyObj[row]);
            var (sin, cos) = MathF.SinCos(Dice.Fraction * MathF.Tau);
            icon.LocalPosition = (centre + new Vector2(sin, cos) * radius * MathF.Sqrt(Dice.Fraction)).WithZ();
            icon.LocalScale = Vector3.Zero;
            icons[i] = icon.Get<Image>();
        }

        m_groups.Add(icons);
    }
}
