namespace Kestrune.Game;

/// <summary>Lets the tiled image on its object drift.</summary>
public sealed class BackgroundTile : Component
{
    /// <summary>Tiles a second, sideways.</summary>
    public required float m_fSpeed;

    /// <summary>Drifts at a flatter angle.</summary>
    public bool bHorizon;

    protected override void OnLateFrame() =>
        Node.Get<Image>().TileOffset = new Vector2(1f, bHorizon ? 0.3f : 0.5f) * Clock.Seconds * m_fSpeed;
}
