namespace Kestrune.Game;

/// <summary>
/// The battle's explosions, flashes and craters, from pools made when the scene starts. An object is free while it is switched off,
/// so every template must switch itself off; a request that finds none free shows nothing.
/// </summary>
public sealed partial class EffectMgr : Component
{
    /// <summary>Options of an explosion.</summary>
    public const int Tinted = 0;
    public const int Plain = 1;
    public const int Large = 3;

    /// <summary>The option of a muzzle flash at half size.</summary>
    public const int Small = 1;

    /// <summary>The child of an explosion that takes its second colour.</summary>
    private const int SecondTintChild = 4;

    private static readonly Color[] earthColors = [Color.Black, Color.FromBytes(144, 74, 39)];

    private readonly EffectPool MissileBombeffectList = new("EffectNew/HitEffect01");
    private readonly EffectPool CannonFireffectList = new("Effect/FireEffect");
    private readonly EffectPool LandMarkList = new("Object/Pit/Pit");
    private readonly EffectPool CircleBombList = new("Effect/Hit03");
    private readonly EffectPool PoisonBombList = new("Effect/Hit04");
    private readonly EffectPool StunBombList = new("Effect/Hit05");
    private readonly EffectPool StunEffList = new("Effect/Stun_Effect");
    private readonly EffectPool BubbleBombList = new("Effect/Bubble_Bomb_Eff");

    public static EffectMgr? Instance { get; private set; }

    public void Effect(EFFECT iType, Vector3 pos, Quaternion rot, int iOption = 0)
    {
        var (pool, scale) = iType switch
        {
            EFFECT.BOMB_LAND => (MissileBombeffectList, 3f),
            EFFECT.MISSILE_BOMB => (MissileBombeffectList, ExplosionScale(iOption)),
            EFFECT.CANNON_FIRE => (CannonFireffectList, iOption == Small ? 0.5f : 1f),
            EFFECT.CIRCLE_BOMB => (CircleBombList, 1f),
            EFFECT.POISON_BOMB => (PoisonBombList, 1f),
            EFFECT.STUN_EFFECT => (StunEffList, 1f),
            _ => (null, null),
        };
        if (pool?.GetEffect() is not { } effect)
            return;

        if (iType == EFFECT.MISSILE_BOMB && iOption == Tinted)
            Tint(effect, Color.Blue);
        Show(effect, pos, rot, scale);
    }

    /// <summary>An explosion, by default in the first two of a side's colours, or in earth colours without any.</summary>
    public void EffectBomb(Vector3 pos, Quaternion rot, IReadOnlyList<Color>? color = null, int iOption = Tinted)
    {
        if (MissileBombeffectList.GetEffect() is not { } effect)
            return;

        if (iOption == Tinted)
        {
            var colors = color is { Count: > 0 } ? color : earthColors;
            Tint(effect, colors[0]);
            if (effect.Children.Count > SecondTintChild)
                Tint(effect.Children[SecondTintChild], colors[Math.Min(1, colors.Count - 1)]);
        }

        Show(effect, pos, rot, ExplosionScale(iOption));
    }

    /// <summary>Leaves a scorch mark on the ground.</summary>
    public void LandMark(Vector3 point, Vector3 normal)
    {
        if (LandMarkList.GetEffect() is not { } crater)
            return;
        if (crater.Children is [var decal, ..])
            decal.Rotate(0f, 0f, Dice.Range(0f, 360f));
        Show(crater, point, Quaternion.Facing(normal), Dice.Range(0.8f, 1.6f));
    }

    /// <summary>Grows the pool of a kind's own effect. The three blasts grow by a fixed number, whatever is asked for.</summary>
    public void AddListType(EFFECT iEffType, int iCount = 1)
    {
        var (pool, count) = iEffType switch
        {
            EFFECT.CIRCLE_BOMB => (CircleBombList, 3),
            EFFECT.POISON_BOMB => (PoisonBombList, 4),
            EFFECT.STUN_BOMB => (StunBombList, 1),
            EFFECT.STUN_EFFECT => (StunEffList, iCount),
            EFFECT.BUBBLE_EFFECT => (BubbleBombList, iCount),
            _ => (null, 0),
        };
        pool?.Add(count);
    }

    /// <summary>A free stun mark, for the caller to place; no other effect is handed out.</summary>
    public Node? GetEffect(EFFECT iType) => iType == EFFECT.STUN_EFFECT ? StunEffList.GetEffect() : null;

    protected override void OnCreate()
    {
        Instance = this;
        MissileBombeffectList.Add(15);
        CannonFireffectList.Add(20);
        LandMarkList.Add(15);
        CircleBombList.Add(1);
        PoisonBombList.Add(1);
        StunBombList.Add(1);
        StunEffList.Add(1);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Any other option leaves an explosion as large as it last was.</summary>
    private static float? ExplosionScale(int option) => option switch
    {
        Large => 5f,
        Tinted or Plain => 1f,
        _ => null,
    };

    private static void Tint(Node node, Color color) => node.Find<Renderer>()?.OwnMaterial.Color = color;

    private static void Show(Node effect, Vector3 position, Quaternion rotation, float? scale)
    {
        effect.Position = position;
        effect.Rotation = rotation;
        if (scale is { } size)
            effect.LocalScale = new Vector3(size);
        effect.SetActive(true);
    }
}
