namespace Kestrune.Engine;

/// <summary>A value within a range, shown by the width of a fill. With a <see cref="SliderGrip"/> the player can set it.</summary>
public sealed class Slider : UiComponent
{
    public event Action<float>? Changed;

    /// <summary>The rectangle whose right anchor follows the value.</summary>
    public UiRect? Fill
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    /// <summary>The upper end. Lowering it below the value lowers the value too.</summary>
    public float Max
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1f;

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = float.IsNaN(value) ? Min : MathF.Max(Min, MathF.Min(value, Max));
            Show();
            if (field != before)
                Changed?.Invoke(field);
        }
    }

    public float Fraction => Maths.InverseLerp(Min, Max, Value);

    private void Show() => Fill?.AnchorMax = Fill.AnchorMax with { X = Fraction };
}

/// <summary>Lets the player press and drag the slider on its node.</summary>
public sealed class SliderGrip : UiComponent, IPointerDown, IDraggable
{
    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var slider = Node.Get<Slider>();
        var fraction = Maths.InverseLerp(Rect.Area.Min.X, Rect.Area.Max.X, Rect.ScreenToLocal(pointer.Position).X);
        slider.Value = Maths.Lerp(slider.Min, slider.Max, fraction);
    }
}
