namespace Kestrune.Content;

/// <summary>The scene behind the title's logo.</summary>
internal static class TitleDiorama
{
    public static Node Build() => new Node("diorama").Add(new Camera()).Node;
}
