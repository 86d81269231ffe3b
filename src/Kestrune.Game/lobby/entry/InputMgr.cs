namespace Kestrune.Game;

/// <summary>Makes the text field on its object take a room code, and offer the last one used.</summary>
public sealed class InputMgr : Component
{
    public const int MaxLength = 12;

    private const string Symbols = "!#$+@-";

    private TextField Field => Node.Get<TextField>();

    /// <summary>Codes are in capitals, so that two players' match however they type them. Null refuses the character.</summary>
    public static char? changeUpperCase(char c) => char.IsAsciiLetterOrDigit(c) || Symbols.Contains(c) ? char.ToUpperInvariant(c) : null;

    protected override void OnCreate()
    {
        Global.strRoomName = Device.Store.Get(FriendGameMgr.RoomNameKey, Global.strRoomName);
        Field.Validator = changeUpperCase;
    }

    protected override void OnEnable() => Field.Text = Global.strRoomName;
}
