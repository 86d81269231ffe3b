namespace Kestrune.Game;

/// <summary>Shows the rewards of a key box on a card, one for each tap.</summary>
public sealed class ItemCardMgr : MyAction
{
    private const float GrowSeconds = 0.3f;
    private const float CoverSeconds = 0.3f;
    private const float CoverHoldSeconds = 0.2f;

    /// <summary>Lets the experience set off before a later card can be tapped away.</summary>
    private const float ExpHoldSeconds = 0.6f;

    /// <summary>The card's faces, by <see cref="tagBox.iType"/>.</summary>
    public required Node[] m_Item;

    /// <summary>Veils the card while its face changes.</summary>
    public required Image m_CoverImg;
    public required Label m_txt;
    public required ItemCard m_itemCard;

    /// <summary>Asks for a tap while one is awaited.</summary>
    public required Node m_prompt;

    public void InitItem()
    {
        Node.LocalScale = Vector3.Zero;
        m_CoverImg.Alpha = 1f;
        m_prompt.SetActive(false);
        m_itemCard.InitItem();
    }

    /// <summary>Steps that show rewards which have been credited already. They end with the tap on the last one.</summary>
    public Steps Reveal(IReadOnlyList<tagBox> rewards)
    {
        foreach (var (i, reward) in rewards.Index())
        {
            yield return Wait.For(i == 0 ? ShowFirst(reward) : ShowNext(reward));
            m_prompt.SetActive(true);
            yield return Wait.Until(() => Input.PointerWentDown);
            m_prompt.SetActive(false);
        }
    }

    private Steps ShowFirst(tagBox reward)
    {
        Show(reward);
        ScaleTo(Node, Vector3.One, GrowSeconds, easeType: EaseAct.EaseSineOut);
        yield return Wait.Seconds(GrowSeconds);
        yield return Wait.For(FadeCover(0f));
    }

    private Steps ShowNext(tagBox reward)
    {
        m_itemCard.Hide();
        yield return Wait.For(FadeCover(0.5f));
        SndUI.PlaySnd(SNDUI.BOX_ITEM_SHOW);
        Show(reward);
        yield return Wait.Seconds(CoverHoldSeconds);
        yield return Wait.For(FadeCover(0f));
        if (reward.iType == tagBox.TankExp)
            yield return Wait.Seconds(ExpHoldSeconds);
    }

    private void Show(tagBox reward)
    {
        foreach (var (type, face) in m_Item.Index())
            face.SetActive(type == reward.iType);
        m_txt.Text = $"x {reward.iValue}";
        if (reward.iType == tagBox.TankExp)
            m_itemCard.Show(reward.iTankIndex, reward.iValue);
    }

    private Steps FadeCover(float alpha)
    {
        var from = m_CoverImg.Alpha;
        return Over.Seconds(CoverSeconds, t => m_CoverImg.Alpha = Maths.Lerp(from, alpha, t));
    }
}
