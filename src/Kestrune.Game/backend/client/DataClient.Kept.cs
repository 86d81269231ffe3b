namespace Kestrune.Game;

// The writes that the game sends without waiting for the answer, kept until the back-end has taken them.
public sealed partial class DataClient
{
    private readonly List<KeptWrite> m_keptWrites = [];

    private Routine? m_keptReports;

    /// <summary>
    /// Sends a write without waiting for it. One that the back-end did not take is kept, and sent again when the hub next reads
    /// the periods, rebuilt from the records as they are then; not with each new write, which would only add to the load of a
    /// server in trouble. A later write under the same key takes the place of a kept one.
    /// </summary>
    /// <param name="form">Builds the form when the write is sent, each time.</param>
    /// <param name="taken">Called once the back-end has taken the write, unless another under its key is kept by then.</param>
    private void Keep(string key, string path, Func<FormField[]> form, Action? taken = null)
    {
        m_keptWrites.RemoveAll(kept => kept.Key == key);
        m_keptWrites.Add(new KeptWrite(key, path, form, taken));
        StartSending();
    }

    /// <summary>
    /// Sends all kept writes again, the periods' beginnings that the stored records hold as unsent among them. They go one after
    /// another, with the new writes, so that a game holds one connection for them and not several. The wait ends once each has
    /// been tried.
    /// </summary>
    public Wait SendUnsentWrites()
    {
        KeepStoredPeriods();
        m_keptWrites.ForEach(kept => kept.IsDue = true);
        var reports = StartSending();
        return Wait.Until(() => !reports.IsRunning);
    }

    private Routine StartSending()
    {
        if (m_keptReports is not { IsRunning: true })
            m_keptReports = Run(EnumSendKeptWrites());
        return m_keptReports;
    }

    /// <summary>Sends each write that is due, those that fall due meanwhile too, in the order in which they were made.</summary>
    private Steps EnumSendKeptWrites()
    {
        while (m_keptWrites.Find(kept => kept.IsDue) is { } write)
        {
            write.IsDue = false;
            yield return Wait.For(postToServer(write.Form(), write.Path, reply =>
            {
                LogFailure(reply);
                if (reply.WasNotTaken)
                    return;

                // A write that took this one's place meanwhile is the one whose answer settles the key.
                if (m_keptWrites.Remove(write))
                    write.Taken?.Invoke();
            }));
        }
    }

    /// <summary>Writes of another account are not sent with this one's key.</summary>
    private void ForgetKeptWrites()
    {
        m_keptWrites.Clear();
        m_rankerCoinsUnsent = false;
    }

    /// <remarks>A class, so that a write that took the place of another with the same key is still one to send.</remarks>
    private sealed class KeptWrite(string key, string path, Func<FormField[]> form, Action? taken)
    {
        public string Key => key;

        public string Path => path;

        public Func<FormField[]> Form => form;

        public Action? Taken => taken;

        /// <summary>Whether it is to be sent, as it is when made and when the hub sends the kept writes again.</summary>
        public bool IsDue { get; set; } = true;
    }
}
