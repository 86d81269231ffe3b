using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Engine;

/// <summary>Tests references that may be empty or may point at something destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsGone: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsGone: false };
}
