/*
 * Maps the server's tables for Entity Framework and holds the lookups that requests share. Each
 * DbSet property queries the table of its own name, and OnModelCreating sets the keys, relations
 * and indexes that the migrations build. AddAccount only tracks its rows: nothing is stored until
 * the caller saves the context.
 */
namespace Kestrune.Server;

/// <summary>The tables, and the queries that several requests share.</summary>
public sealed class GameDb(DbContextOptions<GameDb> options) : DbContext(options)
{
    public DbSet<Account> Accounts => Set<Account>();
    public DbSet<Tank> Tanks => Set<Tank>();
    public DbSet<AccountKey> AccountKeys => Set<AccountKey>();
    public DbSet<Friendship> Friendships => Set<Friendship>();
    public DbSet<FriendDecline> FriendDeclines => Set<FriendDecline>();
    public DbSet<MailCode> MailCodes => Set<MailCode>();
    public DbSet<WrongCode> WrongCodes => Set<WrongCode>();
    public DbSet<IdCounter> IdCounters => Set<IdCounter>();

    public Account? FindAccount(int id) => Accounts.Include(account => account.Tanks).SingleOrDefault(account => account.Id == id);

    public Account AddAccount()
    {
        // Find returns a counter that is already tracked, even an unsaved one, before it asks the
        // database. Without one, a new counter starts at 101: the first account gets 101 and the
        // counter moves to 102. Both rows go out in the same save, so they succeed or fail
        // together.
        var counter = IdCounters.Find(1) ?? IdCounters.Add(new IdCounter()).Entity;
        return Accounts.Add(new Account { Id = counter.NextAccountId++ }).Entity;
    }

    /// <summary>
    /// A query that has not run yet, so AreFriends can extend it in SQL. It follows links in one
    /// direction only: a friendship shows from both sides only if each has an accepted row.
    /// </summary>
    public IQueryable<int> FriendIdsOf(int id) => Friendships.Where(link => link.FromId == id && link.Accepted).Select(link => link.ToId);

    public bool AreFriends(int id, int otherId) => FriendIdsOf(id).Contains(otherId);

    protected override void OnModelCreating(ModelBuilder model)
    {
        model.Entity<Account>(accounts =>
        {
            accounts.Property(a => a.Id).ValueGeneratedNever();
            accounts.HasIndex(a => a.Email).IsUnique();
            accounts.HasIndex(a => a.SearchName);
            // Serves a ranking straight from the index: within one Listed value, most medals
            // first, and ties by lower id, so 50 medals with id 101 comes before 50 with id 105.
            accounts.HasIndex(a => new { a.Listed, a.TopMedal, a.Id, a.Device }).IsDescending(false, true, false, false);
            accounts.HasIndex(a => new { a.Listed, a.Region, a.TopMedal, a.Id, a.Device }).IsDescending(false, false, true, false, false);
        });
        model.Entity<Tank>(tanks =>
        {
            tanks.HasKey(t => new { t.AccountId, t.Kind });
            tanks.HasIndex(t => new { t.Listed, t.Kind, t.Medals, t.AccountId, t.Device }).IsDescending(false, false, true, false, false);
            tanks.HasIndex(t => new { t.Listed, t.Kind, t.Region, t.Medals, t.AccountId, t.Device })
                .IsDescending(false, false, false, true, false, false);
        });
        model.Entity<AccountKey>(keys =>
        {
            keys.HasKey(key => key.Hash);
            keys.HasOne<Account>().WithMany().HasForeignKey(key => key.AccountId);
        });
        model.Entity<Friendship>(links =>
        {
            // The pair is ordered: 101 to 102 and 102 to 101 are two rows.
            links.HasKey(link => new { link.FromId, link.ToId });
            links.HasOne<Account>().WithMany().HasForeignKey(link => link.FromId);
            links.HasOne<Account>().WithMany().HasForeignKey(link => link.ToId);
        });
        model.Entity<FriendDecline>(declines =>
        {
            declines.HasKey(decline => new { decline.FromId, decline.ToId });
            declines.HasOne<Account>().WithMany().HasForeignKey(decline => decline.FromId);
            declines.HasOne<Account>().WithMany().HasForeignKey(decline => decline.ToId);
            declines.HasIndex(decline => decline.At);
        });
        model.Entity<MailCode>(codes =>
        {
            codes.HasIndex(code => code.CallerId);
            codes.HasIndex(code => code.Email);
        });
        model.Entity<WrongCode>(wrong =>
        {
            wrong.HasIndex(guess => guess.GuesserId);
            wrong.HasIndex(guess => guess.Home);
        });
        // The key is the one that the code assigns, since AddAccount looks the counter up by 1.
        model.Entity<IdCounter>().Property(counter => counter.Id).ValueGeneratedNever();
    }
}
