namespace Kestrune.Game;

/// <summary>Writes what the title finds out about the device into <see cref="Global"/>.</summary>
public static class DeviceProbe
{
    /// <summary>The device kind under which the back-end files this build.</summary>
    public const int DeviceKind = 2;

    /// <summary>No portable call gives the graphics memory, so it is taken to be this part of the system's.</summary>
    private const int GraphicsMemoryDivisor = 4;

    public static void Run()
    {
        (Global.ScreenWidth, Global.ScreenHeight) = ((int)Screen.Width, (int)Screen.Height);
        CheckQuality(Device.MemoryMiB / GraphicsMemoryDivisor, Device.MemoryMiB);
        CheckRatio();
        CheckRegion();
    }

    public static void CheckRegion() => (Global.myRegion, Global.iMyDevice) = (Device.Country, DeviceKind);

    public static void CheckQuality(int graphicsMiB, int systemMiB)
    {
        var level = (graphicsMiB, systemMiB, Global.ScreenHeight) switch
        {
            ( < 256, _, _) or (_, < 950, _) => 2,
            (256, _, >= 900) => 1,
            (_, _, >= 750) => 0,
            _ => 2,
        };
        Global.iRealQuality = level <= 1 && (graphicsMiB <= 1024 || systemMiB <= 3000) ? 1 : level;
        Global.bShadowOff = graphicsMiB <= 512 || level <= 1;
        Log.Info($"Memory {systemMiB} MiB, screen {Global.ScreenWidth} x {Global.ScreenHeight}, quality {Global.iRealQuality}.");
    }

    public static void CheckRatio()
    {
        var (width, height) = (Global.ScreenWidth, Global.ScreenHeight);
        var ratio = Global.fRatio = (float)Math.Max(width, height) / Math.Min(width, height);
        (Global.bTablet43, Global.bScreen2_1) = (ratio < 1.39f, ratio >= 2f);
        var (leastWidth, reference, aspect) = ratio switch
        {
            < 1.39f => (1024, (1024, 768), 1.33333f),
            < 1.6f => (960, (960, 640), 1.5f),
            < 2f => (1136, (1063, 598), 1.775f),
            _ => (1218, (1218, 562), 2f),
        };
        (Global.iChangeScreenWidth, Global.iChangeScreenHeight) = width >= leastWidth ? reference : (width, (int)(width / aspect));
    }
}
