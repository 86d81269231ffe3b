namespace Kestrune.Game;

/// <summary>An account page with one field and one button, which are locked while their request is under way.</summary>
/// <remarks>A request that fails says so in the notice line, and its page is freed by being opened again.</remarks>
public abstract class EntryPage : Component
{
    public required TextField m_input;
    public required Button m_btn;
    public required Label m_txtNotice;

    protected abstract float NoticeSeconds { get; }

    /// <summary>What the button and the Enter key do.</summary>
    protected abstract void Send(string text);

    protected override void OnCreate()
    {
        m_btn.Clicked += () => Send(m_input.Text);
        m_input.Submitted += Send;
    }

    protected override void OnEnable()
    {
        ClearNotice();
        Unlock();
    }

    protected void Lock()
    {
        ClearNotice();
        m_btn.IsInteractable = m_input.IsInteractable = false;
        m_input.Blur();
    }

    protected void Unlock()
    {
        m_btn.IsInteractable = m_input.IsInteractable = true;
        m_input.Text = "";

        // A page is enabled before its field, which cannot take the keyboard until then.
        After(0f, m_input.Focus);
    }

    protected void ShowNotice(string text)
    {
        ClearNotice();
        m_txtNotice.Text = text;
        Run(ExpireNotice());
    }

    private Steps ExpireNotice()
    {
        yield return Wait.Seconds(NoticeSeconds);
        m_txtNotice.Text = "";
    }

    private void ClearNotice()
    {
        Stop(nameof(ExpireNotice));
        m_txtNotice.Text = "";
    }
}
