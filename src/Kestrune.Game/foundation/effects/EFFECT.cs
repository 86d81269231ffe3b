namespace Kestrune.Game;

/// <summary>The effects of a battle. Not all of them have a pool; the others show nothing.</summary>
public enum EFFECT
{
    SHOOT,
    HIT,
    BOMB_LAND,
    FIREBALL,
    MISSILE_BOMB,
    CANNON_FIRE,
    TRANSFORMATION,
    FILLENERGY,
    MACHINEGUNEFF,
    CIRCLE_BOMB,
    POISON_BOMB,
    STUN_BOMB,
    STUN_EFFECT,
    BUBBLE_EFFECT,
}
