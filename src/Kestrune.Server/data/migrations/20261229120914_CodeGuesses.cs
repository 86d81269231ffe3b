/*
 * Moves the index on mailed codes from the address to the caller, and adds a table that counts
 * wrong codes for each account. Down undoes both, but the counts are lost. GuessersAndHomes later
 * drops the table again.
 */
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Kestrune.Server;

/// <summary>Counts codes by who asked for them instead of by address, and wrong codes by the account and day.</summary>
[DbContext(typeof(GameDb))]
[Migration("20261229120914_CodeGuesses")]
internal sealed class CodeGuesses : Migration
{
    protected override void Up(MigrationBuilder schema)
    {
        schema.DropIndex(name: "IX_MailCodes_Email", table: "MailCodes");
        schema.CreateIndex(name: "IX_MailCodes_CallerId", table: "MailCodes", column: "CallerId");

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
                // The account alone is the key, so there is one row per account, not one per day:
                // a new day has to overwrite Day and Count in place.
                table.PrimaryKey("PK_WrongCodeDays", x => x.AccountId);
                table.ForeignKey(
                    name: "FK_WrongCodeDays_Accounts_AccountId",
                    column: x => x.AccountId,
                    principalTable: "Accounts",
                    principalColumn: "Id",
                    onDelete: ReferentialAction.Cascade);
            });
    }

    protected override void Down(MigrationBuilder schema)
    {
        schema.DropTable(name: "WrongCodeDays");
        schema.DropIndex(name: "IX_MailCodes_CallerId", table: "MailCodes");
        // Restores the name and column that Initial gave it, as Initial's schema is what remains
        // after this step.
        schema.CreateIndex(name: "IX_MailCodes_Email", table: "MailCodes", column: "Email");
    }
}
