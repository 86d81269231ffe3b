namespace Kestrune.Game;

/// <summary>The tags by which game code recognises what it has touched or finds what a scene has placed.</summary>
public static class Tags
{
    public const string Untagged = "";
    public const string MainCamera = "MainCamera";

    /// <summary>The damageable colliders of a tank.</summary>
    public const string Player = "Player";
    public const string Bullet = "bullet";
    public const string Waste = "waste";
    public const string Land = "land";
    public const string Bush = "bush";
    public const string Gem = "gem";
    public const string ItemBox = "item_box";
    public const string Drone = "dron";

    /// <summary>A hostile thing other than a tank or a drone, which the aiming line marks in red.</summary>
    public const string Red = "red";
    public const string BaseCamp = "basecamp";

    /// <summary>The platform of the capture point.</summary>
    public const string Stand = "stand";
    public const string Ball = "ball";

    /// <summary>The goal that the right side attacks.</summary>
    public const string Goal = "goal";

    /// <summary>The goal that the left side attacks.</summary>
    public const string GoalRight = "goal_right";
    public const string GoalReady = "goal_ready";

    /// <summary>The zone above a hoop that the ball must pass for a goal to count.</summary>
    public const string GoalReadyOk = "goal_ready_ok";
    public const string BasketZone = "basket_zone";
    public const string RespawnLeft = "resspawn_left";
    public const string RespawnRight = "resspawn_right";
    public const string LimitCamStart = "LimitCamStart";
    public const string LimitCamEnd = "LimitCamEnd";

    /// <summary>The cover from which the battle fades in.</summary>
    public const string Black = "Black";
    public const string LoadingGame = "loadinggame";
}
