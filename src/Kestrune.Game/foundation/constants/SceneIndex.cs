/*
 * Names scenes by compile-time numbers, distinct and without gaps from 0 to 3.
 */
namespace Kestrune.Game;

/// <summary>The game's four scenes.</summary>
public static class SceneIndex
{
    public const int Title = 0;
    public const int Menus = 1;
    public const int Battle = 2;
    public const int Results = 3;
}
