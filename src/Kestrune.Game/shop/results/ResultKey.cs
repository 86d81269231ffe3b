namespace Kestrune.Game;

/// <summary>The tally of the keys that a battle won.</summary>
public sealed class ResultKey : Component
{
    private const float DelaySeconds = 1f;
    private const float CountSeconds = 1f;
    private const float PauseSeconds = 0.2f;

    private static readonly Color doubledColor = Color.FromBytes(109, 177, 243);
    private static readonly Vector3 shake = new(0f, 5f, 0f);

    public required Label m_txtkey;
    public required ShakeIcon m_shake;

    /// <summary>The mark of the day's bonus mode, hidden until the tally doubles.</summary>
    public required Node m_EventX2;

    private int m_iKeyCount;

    /// <summary>Counts up to a number of keys; on a double day, to the half of it first.</summary>
    public void SetKey(int iKey, bool bDouble)
    {
        Write();
        if (iKey > 0)
            Run(TimeKey(iKey, bDouble));
    }

    /// <summary>Adds keys at once.</summary>
    public void SetKeyOne(int iKey)
    {
        m_shake.Shake(shake);
        if (iKey == 0)
            return;
        m_iKeyCount += iKey;
        Write();
        ResultSound.PlayInBurst(SND_RESULT.KEY_GET);
    }

    private void Write() => m_txtkey.Text = $"{m_iKeyCount} {LocalizationManager.GetValue("COUNT")}";

    private Steps TimeKey(int keys, bool isDouble)
    {
        yield return Wait.Seconds(DelaySeconds);
        var first = isDouble ? keys / 2 : keys;
        yield return Wait.For(CountIn(first));
        if (!isDouble)
            yield break;

        yield return Wait.Seconds(PauseSeconds);
        m_EventX2.SetActive(true);
        yield return Wait.Seconds(PauseSeconds);
        m_txtkey.Color = doubledColor;
        yield return Wait.For(CountIn(keys - first));
    }

    private Steps CountIn(int keys)
    {
        var counted = 0;
        return Over.Seconds(CountSeconds, t =>
        {
            var due = (int)Maths.Lerp(0f, keys, t);
            SetKeyOne(due - counted);
            counted = due;
        });
    }
}
