namespace Kestrune.Prototypes;

/// <summary>The test player's settings for a shot, which nothing reads.</summary>
public sealed class PlayerFire : Component
{
    public float fireStrength = 500f;
    public Color nextColor = Color.Red;
}
