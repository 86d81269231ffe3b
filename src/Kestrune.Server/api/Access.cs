namespace Kestrune.Server;

/// <summary>Who may use a path.</summary>
public enum Access
{
    /// <summary>Anybody, by GET.</summary>
    Get,

    /// <summary>Anybody.</summary>
    Open,

    /// <summary>Any player with a valid key. An "idx" names somebody else, or the handler checks it.</summary>
    Player,

    /// <summary>The player whom "idx" names.</summary>
    Owner,

    /// <summary>The player whom "idx" names, or the operator.</summary>
    OwnerOrOperator,

    Operator,
}
