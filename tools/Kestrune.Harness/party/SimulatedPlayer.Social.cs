using Kestrune.Server;

namespace Kestrune.Harness;

// Shortcuts to a social life.
public sealed partial class SimulatedPlayer
{
    private static readonly string[] regions = ["KR", "ES", "JP", "US", "BR", "CN", "DE"];

    /// <summary>Makes accounts with these names, which are the player's friends, and gives their ids.</summary>
    public int[] GainFriends(params string[] names) => AddAccounts(names, (own, other) =>
        [new() { FromId = own, ToId = other, Accepted = true }, new() { FromId = other, ToId = own, Accepted = true }]);

    /// <summary>Makes accounts with these names, which have asked to be the player's friends.</summary>
    public int[] GainRequests(params string[] names) => AddAccounts(names, (own, other) => [new() { FromId = other, ToId = own }]);

    /// <summary>Makes accounts with these names, which the player has met in battle. The first is the most recent.</summary>
    public int[] Meet(params string[] names)
    {
        var ids = AddAccounts(names, (_, _) => []);
        foreach (var met in ids.Reverse().Select(id => Party.Server.ReadAccount(id)!))
            Do(Meeting(met.Id, met.TopMedal, met.Nickname, met.Region, met.Device));
        return ids;
    }

    /// <summary>Clicks a text field, types a line into it and presses Enter.</summary>
    public void Enter(string field, string text)
    {
        Press(field);
        Do(() => TextField.Focused!.Text = "");
        Type(text);
        Tap(Key.Enter);
    }

    /// <summary>On the friend screen: opens the balloon of the friend with a name, and presses one of its buttons.</summary>
    public void AskOfFriend(string name, string button)
    {
        PickFriend(name);
        Press($"balloon/{button}");
    }

    /// <summary>On the friend screen: clicks the row of the friend with a name, and lets its balloon open.</summary>
    public void PickFriend(string name)
    {
        Press(() => Stage.FindAll<FriendItem>().FirstOrDefault(row => row.m_txtName.Text == name)?.Node, $"the row of {name}");
        Party.Seconds(0.3f);
    }

    private static Action Meeting(int id, int medals, string name, string region, int device) =>
        () => RecentPlayer.current.AddPlayer(id, medals, name, region, device);

    private int[] AddAccounts(string[] names, Func<int, int, Friendship[]> links)
    {
        var (own, now, ids) = (AccountId, Party.Calendar.GetUtcNow().ToUnixTimeSeconds(), new List<int>());
        Task.Run(() => Party.Server.Database.WriteAsync(db =>
        {
            foreach (var (index, name) in names.Index())
            {
                var account = db.AddAccount();
                account.Rename(name);
                account.SetOrigin(regions[account.Id % regions.Length], device: 1 + account.Id % 2);
                account.TopMedal = account.Medals = account.Unlock(0).Medals = 3000 / (index + 1);
                account.LastSeen = now - 90L * (index + 1) * (index + 1) * (index + 1) * (index + 1);
                db.Friendships.AddRange(links(own, account.Id));
                ids.Add(account.Id);
            }

            return ids;
        })).GetAwaiter().GetResult();
        return [.. ids];
    }
}
