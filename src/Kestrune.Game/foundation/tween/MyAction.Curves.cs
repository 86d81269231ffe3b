namespace Kestrune.Game;

public partial class MyAction
{
    private const float ShortestSeconds = 1.1920929e-7f;

    /// <summary>The exponent of the plain curves. Below 1, it makes "in" start fast and "out" start slowly.</summary>
    private const float Rate = 0.7f;
    private const float ElasticPeriod = 0.45f;
    private const float Overshoot = 1.70158f;
    private const float InOutOvershoot = 2.5949094f;

    /// <summary>The progress of a tween after <paramref name="curTime"/> of its <paramref name="fTime"/> seconds.</summary>
    /// <remarks>Two of the exponential curves stop a thousandth or less short of 1.</remarks>
    public static float EaseAction(float curTime, float fTime, EaseAct iType)
    {
        var t = Maths.Clamp01(curTime / MathF.Max(fTime, ShortestSeconds));
        var isFirstHalf = t < 0.5f;
        var fromMiddle = 2f * t - 1f;
        return iType switch
        {
            EaseAct.EaseSineIn => 1f - MathF.Cos(t * MathF.PI / 2f),
            EaseAct.EaseSineOut => MathF.Sin(t * MathF.PI / 2f),
            EaseAct.EaseSineInOut => 0.5f * (1f - MathF.Cos(t * MathF.PI)),

            EaseAct.EaseIn => MathF.Pow(t, Rate),
            EaseAct.EaseOut => MathF.Pow(t, 1f / Rate),
            EaseAct.EaseInOut => isFirstHalf ? 0.5f * MathF.Pow(2f * t, Rate) : 1f - 0.5f * MathF.Pow(2f - 2f * t, Rate),

            EaseAct.EaseExponentialIn => t == 0f ? 0f : Growth(t - 1f) - 0.001f,
            EaseAct.EaseExponentialOut => t == 1f ? 1f : 1f - Growth(-t),
            EaseAct.EaseExponentialInOut => isFirstHalf ? 0.5f * Growth(fromMiddle) : 1f - 0.5f * Growth(-fromMiddle),

            EaseAct.EaseElasticIn or EaseAct.EaseElasticOut or EaseAct.EaseElasticInOut when t is 0f or 1f => t,
            EaseAct.EaseElasticIn => -Spring(t - 1f),
            EaseAct.EaseElasticOut => 1f + Spring(t),
            EaseAct.EaseElasticInOut => isFirstHalf ? -0.5f * Spring(fromMiddle) : 1f + 0.5f * Spring(fromMiddle),

            EaseAct.EaseBounceIn => 1f - bounceTime(1f - t),
            EaseAct.EaseBounce or EaseAct.EaseBounceOut => bounceTime(t),
            EaseAct.EaseBounceInOut => isFirstHalf ? 0.5f - 0.5f * bounceTime(-fromMiddle) : 0.5f + 0.5f * bounceTime(fromMiddle),

            EaseAct.EaseBackIn => Back(t, Overshoot),
            EaseAct.EaseBackOut => 1f - Back(1f - t, Overshoot),
            EaseAct.EaseBackInOut => isFirstHalf ? 0.5f * Back(2f * t, InOutOvershoot) : 1f - 0.5f * Back(2f - 2f * t, InOutOvershoot),

            _ => t,
        };
    }

    /// <summary>A fall and three ever smaller hops, each a parabola about its own top.</summary>
    private static float bounceTime(float time)
    {
        const float span = 2.75f;
        var (topTime, topValue) = (time * span) switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var fromTop = time * span - topTime;
        return fromTop * fromTop + topValue;
    }

    private static float Growth(float x) => MathF.Pow(2f, 10f * x);

    /// <summary>A swing that dies away to both sides of 0.</summary>
    private static float Spring(float x) => Growth(-MathF.Abs(x)) * MathF.Sin((x - ElasticPeriod / 4f) * MathF.Tau / ElasticPeriod);

    private static float Back(float x, float overshoot) => x * x * ((overshoot + 1f) * x - overshoot);
}
