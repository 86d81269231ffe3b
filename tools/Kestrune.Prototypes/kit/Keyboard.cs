namespace Kestrune.Prototypes;

/// <summary>The arrow keys and W, A, S and D as two axes.</summary>
internal static class Keyboard
{
    public static Vector2 Axes => new(Held(Key.Right, Key.D) - Held(Key.Left, Key.A), Held(Key.Up, Key.W) - Held(Key.Down, Key.S));

    private static float Held(Key arrow, Key letter) => Input.IsHeld(arrow) || Input.IsHeld(letter) ? 1f : 0f;
}
