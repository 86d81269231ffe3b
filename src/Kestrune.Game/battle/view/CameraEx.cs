namespace Kestrune.Game;

/// <summary>What a camera sees.</summary>
public static class CameraEx
{
    /// <summary>Whether any of a renderer's bounds may be in view: they are not wholly beyond one of the view's six sides.</summary>
    public static bool IsObjectVisible(this Camera camera, Renderer renderer)
    {
        Matrix4x4.Invert(camera.Node.WorldMatrix, out var toView);
        var seen = renderer.Bounds.Transformed(toView);
        var half = camera.HalfSizeAt(seen.Max.Z);
        return seen.Max.Z >= camera.Near && seen.Min.Z <= camera.Far
            && seen.Max.X >= -half.X && seen.Min.X <= half.X
            && seen.Max.Y >= -half.Y && seen.Min.Y <= half.Y;
    }
}
