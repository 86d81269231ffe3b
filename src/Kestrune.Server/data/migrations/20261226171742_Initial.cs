/*
 * Builds the schema that the later migrations alter. Up creates the tables, with Accounts ahead of
 * those that refer to it, and then the indexes; Down drops the tables again, with Accounts last.
 * The names and columns have to agree with the model in GameDb, and later migrations refer to some
 * of them by name, such as the index on the address of a mailed code. Rows that refer to an
 * account by foreign key are deleted with it.
 */
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Kestrune.Server;

/// <summary>The first schema. Column types are left to the database provider.</summary>
[DbContext(typeof(GameDb))]
[Migration("20261226171742_Initial")]
internal sealed class Initial : Migration
{
    protected override void Up(MigrationBuilder schema)
    {
        // Comes first because the foreign keys of AccountKeys, Friendships and Tanks point at it.
        // Email alone may be null; every other column has no default here, so an insert must give
        // it a value.
        schema.CreateTable(
            name: "Accounts",
            columns: table => new
            {
                Id = table.Column<int>(nullable: false),
                Nickname = table.Column<string>(nullable: false),
                SearchName = table.Column<string>(nullable: false),
                NameChanges = table.Column<int>(nullable: false),
                Email = table.Column<string>(nullable: true),
                Region = table.Column<string>(nullable: false),
                Device = table.Column<int>(nullable: false),
                Listed = table.Column<bool>(nullable: false),
                LastSeen = table.Column<long>(nullable: false),
                Coins = table.Column<int>(nullable: false),
                Gems = table.Column<int>(nullable: false),
                Keys = table.Column<int>(nullable: false),
                TopMedal = table.Column<int>(nullable: false),
                Medals = table.Column<int>(nullable: false),
                BoxesOpened = table.Column<int>(nullable: false),
                Wins = table.Column<string>(nullable: false),
                LadderClaims = table.Column<string>(nullable: false),
                PeriodEnds = table.Column<string>(nullable: false),
                Offers = table.Column<string>(nullable: false),
                OffersTaken = table.Column<string>(nullable: false),
                ModeCoinsTaken = table.Column<string>(nullable: false)
            },
            constraints: table =>
            {
                // Ids are handed out by GameDb.AddAccount from the counter row, not chosen by the
                // database.
                table.PrimaryKey("PK_Accounts", x => x.Id);
            });

        // Starts empty: AddAccount makes the row when it first needs it. After the first account,
        // 101, the row holds Id 1 and NextAccountId 102.
        schema.CreateTable(
            name: "IdCounters",
            columns: table => new
            {
                Id = table.Column<int>(nullable: false),
                NextAccountId = table.Column<int>(nullable: false)
            },
            constraints: table =>
            {
                // As the counter's Id is 1 by default, two requests that both find no counter
                // cannot both store one: the second insert breaks this key and its save fails.
                table.PrimaryKey("PK_IdCounters", x => x.Id);
            });

        // CallerId and AccountId are plain numbers without foreign keys, so deleting an account
        // leaves its codes here.
        schema.CreateTable(
            name: "MailCodes",
            columns: table => new
            {
                Id = table.Column<Guid>(nullable: false),
                CallerId = table.Column<int>(nullable: false),
                AccountId = table.Column<int>(nullable: false),
                Email = table.Column<string>(nullable: false),
                Hash = table.Column<string>(nullable: false),
                SentAt = table.Column<long>(nullable: false),
                TriesLeft = table.Column<int>(nullable: false),
                Confirmed = table.Column<bool>(nullable: false)
            },
            constraints: table =>
            {
                // MailCode makes its own Guid, so the id is known before the row is saved.
                table.PrimaryKey("PK_MailCodes", x => x.Id);
            });

        schema.CreateTable(
            name: "AccountKeys",
            columns: table => new
            {
                Hash = table.Column<string>(nullable: false),
                AccountId = table.Column<int>(nullable: false)
            },
            constraints: table =>
            {
                // Keyed by the hash, so a key is found by its hash without another index, and one
                // hash can belong to only one account. An account may have several keys.
                table.PrimaryKey("PK_AccountKeys", x => x.Hash);
                table.ForeignKey(
                    name: "FK_AccountKeys_Accounts_AccountId",
                    column: x => x.AccountId,
                    principalTable: "Accounts",
                    principalColumn: "Id",
                    onDelete: ReferentialAction.Cascade);
            });

        // One row is one direction of a link, and Accepted tells a friendship from a request that
        // is still open.
        schema.CreateTable(
            name: "Friendships",
            columns: table => new
            {
                FromId = table.Column<int>(nullable: false),
                ToId = table.Column<int>(nullable: false),
                Accepted = table.Column<bool>(nullable: false)
            },
            constraints: table =>
            {
                // Allows one row for each ordered pair, so the same player cannot have two
                // requests open to the same other player.
                table.PrimaryKey("PK_Friendships", x => new { x.FromId, x.ToId });
                table.ForeignKey(
                    name: "FK_Friendships_Accounts_FromId",
                    column: x => x.FromId,
                    principalTable: "Accounts",
                    principalColumn: "Id",
                    onDelete: ReferentialAction.Cascade);
                // With the key on FromId above, this removes a deleted account's links whichever
                // end of them it was.
                table.ForeignKey(
                    name: "FK_Friendships_Accounts_ToId",
                    column: x => x.ToId,
                    principalTable: "Accounts",
                    principalColumn: "Id",
                    onDelete: ReferentialAction.Cascade);
            });

        schema.CreateTable(
            name: "Tanks",
            columns: table => new
            {
                AccountId = table.Column<int>(nullable: false),
                Kind = table.Column<int>(nullable: false),
                Level = table.Column<int>(nullable: false),
                Exp = table.Column<int>(nullable: false),
                Rank = table.Column<int>(nullable: false),
                Medals = table.Column<int>(nullable: false),
                Awakened = table.Column<bool>(nullable: false),
                BoxExp = table.Column<int>(nullable: false),
                Listed = table.Column<bool>(nullable: false),
                Region = table.Column<string>(nullable: false),
                Device = table.Column<int>(nullable: false)
            },
            constraints: table =>
            {
                // One row for each kind that an account has. As the key begins with AccountId, it
                // also finds all the tanks of one account, and no separate index on that column is
                // needed.
                table.PrimaryKey("PK_Tanks", x => new { x.AccountId, x.Kind });
                table.ForeignKey(
                    name: "FK_Tanks_Accounts_AccountId",
                    column: x => x.AccountId,
                    principalTable: "Accounts",
                    principalColumn: "Id",
                    onDelete: ReferentialAction.Cascade);
            });

        // The primary key is ordered by hash, so finding the keys of one account, as a cascading
        // delete must, needs this index.
        schema.CreateIndex(
            name: "IX_AccountKeys_AccountId",
            table: "AccountKeys",
            column: "AccountId");

        // Keeps two accounts from sharing an address. SQLite counts nulls as distinct here, so any
        // number of accounts can be without one.
        schema.CreateIndex(
            name: "IX_Accounts_Email",
            table: "Accounts",
            column: "Email",
            unique: true);

        // For a ranking within one region: Listed and Region are matched exactly, and the rest is
        // then already in order, most medals first and lower ids first among equals. Device comes
        // last, so it can be checked in the index without changing that order.
        schema.CreateIndex(
            name: "IX_Accounts_Listed_Region_TopMedal_Id_Device",
            table: "Accounts",
            columns: ["Listed", "Region", "TopMedal", "Id", "Device"],
            descending: [false, false, true, false, false]);

        // The same order without Region, for a ranking over all regions; the index above could not
        // give it, as it sorts by region before medals.
        schema.CreateIndex(
            name: "IX_Accounts_Listed_TopMedal_Id_Device",
            table: "Accounts",
            columns: ["Listed", "TopMedal", "Id", "Device"],
            descending: [false, true, false, false]);

        // Not unique, so several accounts may have the same search name.
        schema.CreateIndex(
            name: "IX_Accounts_SearchName",
            table: "Accounts",
            column: "SearchName");

        // The primary key begins with FromId and cannot find links by their other end, so the
        // links that point at an account need their own index.
        schema.CreateIndex(
            name: "IX_Friendships_ToId",
            table: "Friendships",
            column: "ToId");

        // CodeGuesses drops this index by name and GuessersAndHomes creates it again, so the name
        // must stay the same in all three.
        schema.CreateIndex(
            name: "IX_MailCodes_Email",
            table: "MailCodes",
            column: "Email");

        // Ranks the owners of one kind of tank. Listed and Device are copied from the account,
        // which lets this index answer without a join.
        schema.CreateIndex(
            name: "IX_Tanks_Listed_Kind_Medals_AccountId_Device",
            table: "Tanks",
            columns: ["Listed", "Kind", "Medals", "AccountId", "Device"],
            descending: [false, false, true, false, false]);

        schema.CreateIndex(
            name: "IX_Tanks_Listed_Kind_Region_Medals_AccountId_Device",
            table: "Tanks",
            columns: ["Listed", "Kind", "Region", "Medals", "AccountId", "Device"],
            descending: [false, false, false, true, false, false]);
    }

    /// <summary>
    /// Deletes all stored data along with the tables, the id counter included, so ids begin at 101
    /// again after another Up.
    /// </summary>
    protected override void Down(MigrationBuilder schema)
    {
        schema.DropTable("AccountKeys");
        schema.DropTable("Friendships");
        schema.DropTable("IdCounters");
        schema.DropTable("MailCodes");
        schema.DropTable("Tanks");
        // Last, since the tables that refer to it must be gone first.
        schema.DropTable("Accounts");
    }
}
