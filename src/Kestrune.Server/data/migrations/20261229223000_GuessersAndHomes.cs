/*
 * Replaces the daily counts of wrong codes with one row for each wrong code, and adds the caller's
 * home to mailed codes. Neither direction converts rows: Up discards the counts, and Down discards
 * the single wrong codes and the homes.
 */
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Kestrune.Server;

/// <summary>
/// Keeps the home that asked for each code, and each wrong code with who entered it and from where, in place of the wrong
/// codes of each account that they were for.
/// </summary>
[DbContext(typeof(GameDb))]
[Migration("20261229223000_GuessersAndHomes")]
internal sealed class GuessersAndHomes : Migration
{
    protected override void Up(MigrationBuilder schema)
    {
        schema.DropTable(name: "WrongCodeDays");
        // The column is required, so codes that are already stored need a default to fill it.
        schema.AddColumn<string>(name: "Home", table: "MailCodes", nullable: false, defaultValue: "");
        // Brings back the index that CodeGuesses dropped; the one on CallerId stays beside it.
        schema.CreateIndex(name: "IX_MailCodes_Email", table: "MailCodes", column: "Email");

        // GuesserId has no foreign key, which is what lets a row outlive its guesser's account.
        // SQLite's autoincrement never gives a deleted row's id to a new one.
        schema.CreateTable(
            name: "WrongCodes",
            columns: table => new
            {
                Id = table.Column<long>(nullable: false).Annotation("Sqlite:Autoincrement", true),
                GuesserId = table.Column<int>(nullable: false),
                Home = table.Column<string>(nullable: false),
                At = table.Column<long>(nullable: false)
            },
            constraints: table => table.PrimaryKey("PK_WrongCodes", x => x.Id));
        schema.CreateIndex(name: "IX_WrongCodes_GuesserId", table: "WrongCodes", column: "GuesserId");
        schema.CreateIndex(name: "IX_WrongCodes_Home", table: "WrongCodes", column: "Home");
    }

    protected override void Down(MigrationBuilder schema)
    {
        schema.DropTable(name: "WrongCodes");
        schema.DropIndex(name: "IX_MailCodes_Email", table: "MailCodes");
        schema.DropColumn(name: "Home", table: "MailCodes");

        // Rebuilds the table, empty, just as CodeGuesses made it, because the Down of that
        // migration expects to find it and drop it.
        schema.CreateTable(
            name: "WrongCodeDays",
            columns: table => new
            {
                AccountId = table.Column<int>(nullable: false),
                Day = table.Column<long>(nullable: false),
                Count = table.Column<int>(nullable: false)
            },
            constraints: table =>
            {
                table.PrimaryKey("PK_WrongCodeDays", x => x.AccountId);
                table.ForeignKey(
                    name: "FK_WrongCodeDays_Accounts_AccountId",
                    column: x => x.AccountId,
                    principalTable: "Accounts",
                    principalColumn: "Id",
                    onDelete: ReferentialAction.Cascade);
            });
    }
}
