namespace Kestrune.Engine;

/// <summary>Keeps at most one of the toggles below its node on.</summary>
public sealed class ToggleGroup : UiComponent
{
    /// <summary>The toggles in child order.</summary>
    public List<Toggle> Toggles => Node.FindAllBelow<Toggle>(includeOff: true);

    public Toggle? Selected => Toggles.Find(toggle => toggle.IsOn);

    /// <summary>The place of the toggle that is on, or -1.</summary>
    public int SelectedIndex => Toggles.FindIndex(toggle => toggle.IsOn);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Toggles.Where(toggle => toggle != chosen))
            toggle.IsOn = false;
    }
}
