namespace Kestrune.Content;

/// <summary>The plate in the top right corner: the killer's tank and name over the victim's.</summary>
internal static class KillFeed
{
    private const float Width = 204f;
    private const float Height = 56f;

    public static void Add(Node canvas)
    {
        var plate = canvas.AddImage(At.TopRight(-KillInfo.HiddenX - Width / 2f, 4, Width, Height), Theme.Pill).Named("kill feed").Node;
        var killer = plate.AddPicture(At.Left(4, 0, 48, 48));
        var victim = plate.AddPicture(At.Right(4, 0, 48, 48));
        victim.IsGrey = true;
        plate.AddIcon(At.BottomRight(2, 2, 22, 22), "skull");

        plate.Add(new KillInfo
        {
            m_imgKiller = killer,
            m_imgdie = victim,
            m_txtKiller = plate.AddPlayerText(At.TopRow(6, 22, margin: 54), Theme.Small.In(Theme.Yellow).Left),
            m_txtDier = plate.AddPlayerText(At.BottomRow(5, 22, margin: 54), Theme.Small.In(Theme.Mist).Right),
        });
    }
}
