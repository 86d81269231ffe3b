namespace Kestrune.Game;

/// <summary>Small calculations shared by the battle, the arena and the menus.</summary>
public static class Utility
{
    /// <summary>The mask of the given layers or, with <paramref name="aExclude"/>, of all the others.</summary>
    public static int CreateLayerMask(bool aExclude, params ReadOnlySpan<int> aLayers)
    {
        var mask = 0;
        foreach (var layer in aLayers)
            mask |= 1 << layer;
        return aExclude ? ~mask : mask;
    }
}
