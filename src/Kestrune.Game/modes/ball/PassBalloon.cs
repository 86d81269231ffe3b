namespace Kestrune.Game;

/// <summary>The speech balloon of a tank that calls for the ball. It pops up whenever it is switched on, and soon goes again.</summary>
public sealed class PassBalloon : MyAction
{
    private const float ShowSeconds = 2f;
    private const float ShrinkSeconds = 0.1f;
    private const float GoneSeconds = 0.12f;

    protected override void OnEnable()
    {
        PopIn(Node);
        SoundMgr.PlaySnd(SND_BASE.B_PASS);
        Run(TimeHide());
    }

    private Steps TimeHide()
    {
        yield return Wait.Seconds(ShowSeconds);
        ScaleTo(Node, Vector3.Zero, ShrinkSeconds);
        yield return Wait.Seconds(GoneSeconds);
        Node.SetActive(false);
    }
}
