namespace Kestrune.Game;

/// <summary>Flies the medals gained into the rank gauge.</summary>
public sealed class ResultMedalFly : IconFly
{
    /// <summary>The richest win, and one for the most valuable player.</summary>
    public const int Icons = 9;

    public required ResultRank m_resultRank;

    protected override float HoldSeconds => 0.2f;

    public void FlyAll(int medals)
    {
        for (var i = 0; i < medals; i++)
            Fly(m_img[i], StaggerSeconds * i, () => m_resultRank.SetMedal(1));
    }

    protected override void Appear(Image icon)
    {
        base.Appear(icon);
        icon.Alpha = 0f;
        FadeTo(icon.Node, 1f, HoldSeconds);
    }
}
