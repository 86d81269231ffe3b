using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Kestrune.Server;

/// <summary>
/// Keeps when each friend request was asked and from which home, and the requests that players turned down. The requests
/// that are there already keep their place as asked at 0, behind every later one and among themselves by account, as they
/// were listed before.
/// </summary>
[DbContext(typeof(GameDb))]
[Migration("20261230150633_AskedTimesAndDeclines")]
internal sealed class AskedTimesAndDeclines : Migration
{
    protected override void Up(MigrationBuilder schema)
    {
        schema.AddColumn<long>(name: "AskedAt", table: "Friendships", nullable: false, defaultValue: 0L);
        schema.AddColumn<string>(name: "Home", table: "Friendships", nullable: true);

        schema.CreateTable(
            name: "FriendDeclines",
            columns: table => new
            {
                FromId = table.Column<int>(nullable: false),
                ToId = table.Column<int>(nullable: false),
                At = table.Column<long>(nullable: false)
            },
            constraints: table =>
            {
                table.PrimaryKey("PK_FriendDeclines", x => new { x.FromId, x.ToId });
                table.ForeignKey(
                    name: "FK_FriendDeclines_Accounts_FromId",
                    column: x => x.FromId,
                    principalTable: "Accounts",
                    principalColumn: "Id",
                    onDelete: ReferentialAction.Cascade);
                table.ForeignKey(
                    name: "FK_FriendDeclines_Accounts_ToId",
                    column: x => x.ToId,
                    principalTable: "Accounts",
                    principalColumn: "Id",
                    onDelete: ReferentialAction.Cascade);
            });
        schema.CreateIndex(name: "IX_FriendDeclines_At", table: "FriendDeclines", column: "At");
        schema.CreateIndex(name: "IX_FriendDeclines_ToId", table: "FriendDeclines", column: "ToId");
    }

    protected override void Down(MigrationBuilder schema)
    {
        schema.DropTable(name: "FriendDeclines");
        schema.DropColumn(name: "AskedAt", table: "Friendships");
        schema.DropColumn(name: "Home", table: "Friendships");
    }
}
