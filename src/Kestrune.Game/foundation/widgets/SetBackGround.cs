/*
 * Spawns the scenery chosen by index at the zero position, unrotated, on the first frame.
 */
namespace Kestrune.Game;

/// <summary>Places an arena's scenery.</summary>
public sealed class SetBackGround : Component
{
    public required int m_iBackgroundIndex;

    protected override void OnFirstFrame() => Catalog.Instantiate($"BG/BG_Obj{m_iBackgroundIndex}", Vector3.Zero, Quaternion.Identity);
}
