namespace Kestrune.Game;

/// <summary>Passes the ticks of a mine body's count-down clip to whichever mine is using the body.</summary>
public sealed class MineMesh : Component
{
    public void SndMineCount() => Node.FindAbove<Missile8>()?.SndMineCount();
}
