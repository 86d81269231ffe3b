namespace Kestrune.Engine;

/// <summary>A control that is on or off. In a <see cref="ToggleGroup"/> it is one choice of several.</summary>
public sealed class Toggle : Control
{
    private bool isOn;

    /// <summary>Raised whenever the state changes, by a click or by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>A node that is shown exactly while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            value?.SetActive(isOn);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            SetQuietly(value);
            if (value)
                Group?.SwitchOffAllBut(this);
            Changed?.Invoke(value);
        }
    }

    private ToggleGroup? Group => Node?.FindAbove<ToggleGroup>();

    /// <summary>Sets the state without telling listeners or the group.</summary>
    public void SetQuietly(bool on)
    {
        isOn = on;
        Mark?.SetActive(on);
    }

    protected override void OnClick(PointerEvent pointer) => IsOn = !IsOn || Group is not null;
}
