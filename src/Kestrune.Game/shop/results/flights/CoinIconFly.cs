/*
 * Rings the icons round m_src and sends them off 0.1 s apart, the first after 2.2 s; each adds one
 * coin to the tally as it lands.
 */
namespace Kestrune.Game;

/// <summary>Flies the five daily coins into their tally.</summary>
public sealed class CoinIconFly : IconFly
{
    private const float DelaySeconds = 2.2f;
    private const float RingRadius = 42f;

    public required UiRect m_src;
    public required ResultCoin m_resultCoin;

    public void FlyCoin()
    {
        Surround(m_src, RingRadius, m_img);
        foreach (var (i, coin) in m_img.Index())
            Fly(coin, DelaySeconds + StaggerSeconds * i, () => m_resultCoin.SetKeyOne(1));
    }
}
