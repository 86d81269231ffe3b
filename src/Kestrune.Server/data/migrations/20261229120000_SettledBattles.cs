using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Kestrune.Server;

/// <summary>Counts the battles left running that have been settled, so that none is settled twice.</summary>
[DbContext(typeof(GameDb))]
[Migration("20261229120000_SettledBattles")]
internal sealed class SettledBattles : Migration
{
    protected override void Up(MigrationBuilder schema) =>
        schema.AddColumn<int>(name: "SettledBattles", table: "Accounts", nullable: false, defaultValue: 0);

    protected override void Down(MigrationBuilder schema) => schema.DropColumn(name: "SettledBattles", table: "Accounts");
}
