namespace Kestrune.Game;

/// <summary>What the menus write about a kind of tank.</summary>
public static class TankTexts
{
    private const string TopLevel = "MAX";

    public static string Name(int kind) => Line(kind, 1);

    public static string Motto(int kind) => Line(kind, 2);

    /// <summary>The name and the motto, then the skill, then what waking up adds.</summary>
    public static string Description(int kind) => $"<color=yellow>*{Name(kind)}*</color> {Motto(kind)}\n{Line(kind, 3)}\n{Line(kind, 4)}";

    public static string Level(int kind) => TankInfo.current.CheckMaxLevel(kind) ? TopLevel : $"{TankInfo.current.GetTankLevel(kind)}";

    public static Sprite? Portrait(int kind) => Catalog.Load<Sprite>($"TankImg/t_{kind + 1}");

    private static string Line(int kind, int number) => LocalizationManager.GetValue($"TANK-{kind + 1}-{number}");
}
