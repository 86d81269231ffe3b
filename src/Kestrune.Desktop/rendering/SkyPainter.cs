namespace Kestrune.Desktop;

/// <summary>Fills what solid things have left of the target with a sky's gradient.</summary>
/// <remarks>Below the horizon the target was cleared to the horizon's colour, which is much quicker than drawing it.</remarks>
internal static class SkyPainter
{
    private const int Bands = 6;

    public static void Draw(QuadBatch quads, View view)
    {
        var light = view.Lighting;
        quads.BeginBackground();
        var (bottom, bottomColor) = (light.HorizonHeight, light.SkyHorizon);
        for (var band = 1; band <= Bands; band++)
        {
            var rise = band / (float)Bands;
            var top = Maths.Lerp(light.HorizonHeight, 1f, rise);
            var topColor = Maths.Lerp(light.SkyHorizon, light.SkyTop, (rise + Maths.SmoothStep(0f, 1f, rise)) / 2f);
            quads.Add(null, At(0f, bottom, bottomColor), At(0f, top, topColor), At(1f, top, topColor), At(1f, bottom, bottomColor));
            (bottom, bottomColor) = (top, topColor);
        }

        quads.Flush();

        QuadCorner At(float x, float y, Color color) =>
            new((new Vector2(x, view.IsUpsideDown ? 1f - y : y) * Screen.Size).WithZ(), default, color);
    }
}
