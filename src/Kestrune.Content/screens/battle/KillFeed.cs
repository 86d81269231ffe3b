/*
 * Builds the plate that announces a kill and hands its two pictures and two name labels to a
 * KillInfo, which fills them in. The victim's picture is greyed here once, at build time.
 */
namespace Kestrune.Content;

/// <summary>The plate in the top right corner: the killer's tank and name over the victim's.</summary>
internal static class KillFeed
{
    private const float Width = 204f;
    private const float Height = 62f;

    public static void Add(Node canvas)
    {
        // The inset comes from KillInfo.HiddenX less half the width, 102 units, so a change to
        // Width moves the plate's starting place too.
        var plate = canvas.AddImage(At.TopRight(-KillInfo.HiddenX - Width / 2f, 0, Width, Height), Theme.Pill).Named("kill feed").Node;
        var killer = plate.AddPicture(At.TopLeft(4, -1, 40, 36));
        var victim = plate.AddPicture(At.BottomRight(4, 0, 40, 36));
        victim.IsGrey = true;
        plate.AddIcon(At.BottomRight(0, -2, 20, 20), "skull");

        plate.Add(new KillInfo
        {
            m_imgKiller = killer,
            m_imgdie = victim,
            m_txtKiller = plate.AddPlayerText(At.TopLeft(46, 7, 152, 22), Theme.Small.In(Theme.Yellow).Left),
            m_txtDier = plate.AddPlayerText(At.BottomLeft(6, 6, 152, 22), Theme.Small.In(Theme.Mist).Right),
        });
    }
}
