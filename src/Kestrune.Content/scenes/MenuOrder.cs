namespace Kestrune.Content;

/// <summary>The orders of the menus' canvases, from the bottom up.</summary>
internal static class MenuOrder
{
    public const int Hub = 0;
    public const int Screen = 10;
    public const int Reveal = 20;
    public const int Popup = 30;
    public const int Flights = 40;

    /// <summary>The lines that speak over every scene.</summary>
    public const int Notices = 1000;
}
