namespace Kestrune.Game;

// The writes that the game sends without waiting for the answer, kept until the back-end has taken them.
public sealed partial class DataClient
{
    private const string FriendAcceptPath = "/friend_accept";
    private const string FriendDeclinedPath = "/friend_declined";
    private const string LadderPath = "/achive_update";
    private const string RewardPath = "/reward_update";
    private const string PeriodPath = "/set_inapp_item_time";

    /// <summary>The form of each kind of kept write, made from its subject and the records as they are when it is sent.</summary>
    private static readonly Dictionary<string, Func<int, FormField[]>> KeptForms = new()
    {
        [FriendAcceptPath] = Pair,
        [FriendDeclinedPath] = Pair,
        [LadderPath] = _ => [.. Identity, LadderField],
        [RewardPath] = claim => [.. Identity, ("reward", EncodeReward(claim == RankerClaim)), ModeRewardField, ("coin", Info.iCoin)],
        [PeriodPath] = PeriodForm,
    };

    /// <summary>How the answer to a kind of kept write is read, for the kinds whose answer says more than that it was taken.</summary>
    private static readonly Dictionary<string, Action<int, Row>> KeptAnswers = new()
    {
        [PeriodPath] = TakePeriodAnswer,
    };

    private readonly List<KeptWrite> m_keptWrites = [];

    /// <summary>Whether the writes stored by an earlier run have yet to be taken over.</summary>
    private bool m_bStoredWritesPending = true;

    private Routine? m_keptReports;

    /// <summary>The kept write whose answer is awaited, while <see cref="m_keptReports"/> runs.</summary>
    private KeptWrite? m_keptWriteOnItsWay;

    /// <summary>
    /// Sends a write without waiting for it. One that the back-end did not take is kept, also over a restart, and sent again when
    /// the account is next downloaded, the hub next reads the periods or the friend screen next reads a list; not with each new
    /// write, which would only add to the load of a server in trouble. A later write under the same key takes the place of a
    /// kept one.
    /// </summary>
    private void Keep(string key, string path, int subject = 0)
    {
        TakeOverStoredWrites();
        m_keptWrites.RemoveAll(kept => kept.Stored.Key == key);
        m_keptWrites.Add(new KeptWrite(new UnsentWrite(key, path, subject)));
        StoreKeptWrites();
        StartSending();
    }

    private bool IsKept(string key)
    {
        TakeOverStoredWrites();
        return m_keptWrites.Exists(kept => kept.Stored.Key == key);
    }

    /// <summary>
    /// Runs a read whose answer the kept writes change after them, so that it shows what the player did while the server was
    /// away; at once when none is kept, not a frame later, lest it answer after what the player does next.
    /// </summary>
    private Steps AfterUnsentWrites(Steps read)
    {
        TakeOverStoredWrites();
        if (m_keptWrites.Count > 0)
            yield return SendUnsentWrites();
        yield return Wait.For(read);
    }

    /// <summary>
    /// Sends all kept writes again, those that an earlier run stored among them. They go one after another, with the new writes,
    /// so that a game holds one connection for them and not several. The wait ends once each has been tried: the one on its way
    /// already is not sent again behind itself, as it would be when two reads ask for the kept writes at once.
    /// </summary>
    public Wait SendUnsentWrites()
    {
        TakeOverStoredWrites();
        var onItsWay = m_keptReports is { IsRunning: true } ? m_keptWriteOnItsWay : null;
        m_keptWrites.ForEach(kept => kept.IsDue = kept != onItsWay);
        var reports = StartSending();
        return Wait.Until(() => !reports.IsRunning);
    }

    /// <remarks>Writes of another account, or of a kind that this game does not know, are dropped.</remarks>
    private void TakeOverStoredWrites()
    {
        if (!m_bStoredWritesPending)
            return;

        m_bStoredWritesPending = false;
        if (UnsentWrites.current.idx != Login.idx)
            return;
        foreach (var (key, path, subject) in UnsentWrites.current.writes.ToArray())
        {
            if (KeptForms.ContainsKey(path) && !m_keptWrites.Exists(kept => kept.Stored.Key == key))
                m_keptWrites.Add(new KeptWrite(new UnsentWrite(key, path, subject)));
        }
    }

    private void StoreKeptWrites()
    {
        UnsentWrites.current = new() { idx = Login.idx, writes = [.. m_keptWrites.Select(kept => kept.Stored)] };
        GameData.SaveUnsentWrites();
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
            (write.IsDue, m_keptWriteOnItsWay) = (false, write);
            var (_, path, subject) = write.Stored;
            yield return Wait.For(postToServer(KeptForms[path](subject), path, reply =>
            {
                m_keptWriteOnItsWay = null;
                if (KeptAnswers.TryGetValue(path, out var take) && !reply.WasNotTaken)
                    reply.Take(row => take(subject, row));
                else
                    LogFailure(reply);

                // A write that took this one's place meanwhile is the one whose answer settles the key.
                if (!reply.WasNotTaken && m_keptWrites.Remove(write))
                    StoreKeptWrites();
            }));
        }
    }

    /// <summary>Writes of another account are not sent with this one's key.</summary>
    private void ForgetKeptWrites()
    {
        m_keptWrites.Clear();
        m_bStoredWritesPending = false;
        StoreKeptWrites();
    }

    /// <remarks>A class, so that a write that took the place of another with the same key is still one to send.</remarks>
    private sealed class KeptWrite(UnsentWrite stored)
    {
        public UnsentWrite Stored => stored;

        /// <summary>Whether it is to be sent, as it is when made and when the kept writes are sent again.</summary>
        public bool IsDue { get; set; } = true;
    }
}
