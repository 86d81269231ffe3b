namespace Kestrune.Content;

/// <summary>The numbers that float up from a health bar.</summary>
internal static class DamageNumbers
{
    public const string Path = "prefab/Canvas_Damage";

    /// <summary>How long a canvas unit is in the world, for numbers that stand by themselves.</summary>
    private const float WorldUnits = 0.03f;

    private static readonly TextStyle style = Theme.Huge with { Size = 28f };

    /// <summary>Keeps the first three numbers of a burst clear of one another, each a number's height over the last.</summary>
    private const float SpreadUp = 7f;

    /// <summary>Numbers on a canvas of their own, for things without a bar.</summary>
    public static Node Build() => Fill(Ui.WorldCanvas("Canvas_Damage", WorldUnits)).Node;

    /// <summary>Numbers on a bar's canvas. They start 60 units over its middle, and <paramref name="lift"/> higher.</summary>
    public static TextDamage AddDamageNumbers(this Node bar, float lift = 0f) =>
        Fill(bar.AddBox(At.Center(0, lift, 0, 0), "damage numbers"));

    private static TextDamage Fill(Node holder)
    {
        for (var slot = 0; slot < TextDamage.SlotCount; slot++)
            holder.AddLabel(At.Center(0, 0, 160, 48), style).Hidden();
        return holder.Add(new TextDamage { m_fSpreadUp = SpreadUp });
    }
}
