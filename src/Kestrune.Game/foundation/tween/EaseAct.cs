namespace Kestrune.Game;

/// <summary>The curves along which a tween can make its way.</summary>
public enum EaseAct
{
    none,
    EaseSineOut,
    EaseSineInOut,
    EaseIn,
    EaseOut,
    EaseInOut,
    EaseExponentialIn,
    EaseExponentialOut,
    EaseExponentialInOut,
    EaseSineIn,
    EaseElasticIn,
    EaseElasticOut,
    EaseElasticInOut,
    EaseBounce,
    EaseBounceIn,
    EaseBounceOut,
    EaseBounceInOut,
    EaseBackIn,
    EaseBackOut,
    EaseBackInOut,
}
