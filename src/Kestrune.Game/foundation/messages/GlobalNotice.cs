/*
 * Runs two independent lines, each with its own routine, so a notice and a friend's message can
 * show together. SetText and SetTextFriend stop their line's old routine, show the text through
 * MessageLine and start the routine anew. Callers reach the surviving copy through Instance, which
 * is null before the first OnCreate.
 */
namespace Kestrune.Game;

/// <summary>The two lines that can speak in any scene: a flashing notice and a friend's message. The first copy lasts the run.</summary>
public sealed class GlobalNotice : MessageLine
{
    private const float FlashSeconds = 4f;
    private const float FlashSpeed = 1.5f;
    private const float FriendHoldSeconds = 2.5f;

    public required Label m_txt;
    public required Label m_txtFriend;

    public static GlobalNotice? Instance { get; private set; }

    public void SetText(string txt, int iType = Error)
    {
        // An earlier routine left running would keep recolouring the new text and hide it too
        // soon.
        Stop(nameof(FadeOut));
        Show(m_txt, txt, iType);
        Run(FadeOut());
    }

    public void SetTextFriend(string txt)
    {
        Stop(nameof(FadeOutFriend));
        Show(m_txtFriend, txt, Information);
        Run(FadeOutFriend());
    }

    protected override void OnCreate()
    {
        Hide(m_txt);
        Hide(m_txtFriend);
        if (Instance is not null)
        {
            Destroy();
            return;
        }

        Instance = this;
        Node.IsPersistent = true;
    }

    protected override void OnDestroy()
    {
        // A surplus copy must not clear the Instance that the first one holds.
        if (Instance == this)
            Instance = null;
    }

    private Steps FadeOut()
    {
        yield return Wait.For(Over.Seconds(FlashSeconds, _ =>
            m_txt.Color = Maths.Lerp(Color.White, Color.Red, Maths.PingPong(Clock.Seconds * FlashSpeed, 1f))));
        yield return Wait.For(Fade(m_txt));
    }

    private Steps FadeOutFriend()
    {
        yield return Wait.Seconds(FriendHoldSeconds);
        yield return Wait.For(Fade(m_txtFriend));
    }
}
