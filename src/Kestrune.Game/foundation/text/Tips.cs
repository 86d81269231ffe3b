namespace Kestrune.Game;

/// <summary>The hints shown while the player waits.</summary>
public static class Tips
{
    public const int Count = 13;

    /// <summary>One of the first <paramref name="among"/> tips.</summary>
    public static string Draw(int among = Count) => LocalizationManager.GetValue($"TIP_{Dice.Range(1, among + 1)}");
}
