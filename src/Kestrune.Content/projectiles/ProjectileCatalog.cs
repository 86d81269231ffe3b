/*
 * Puts the templates of all shell kinds into the Catalog under paths made from their names. Add
 * registers a kind and, if it has a skill body, its "_1" variant; AddPair writes the two paths of
 * a variant, and Flyer builds the networked object. The looks are passed as methods, so nothing is
 * built until a template is asked for.
 */
namespace Kestrune.Content;

/// <summary>Registers each kind's shells: the networked object that flies, and the pooled body that is seen.</summary>
internal static class ProjectileCatalog
{
    public static void Register()
    {
        // This gives four paths: missile/missile_1 and missile/m_1, then missile/missile_1_1 and
        // missile/m_1_1.
        Add<Missile1>("1", ShellLooks.Standard, ShellLooks.StandardSkill);
        Add<Missile2>("2", ShellLooks.Cannon, ShellLooks.CannonSkill);
        Add<Missile3>("3", ShellLooks.Multi, ShellLooks.MultiSkill);
        Add<Missile4>("4", ShellLooks.Homing, ShellLooks.HomingSkill);
        Add<Missile5>("5", ShellLooks.Speed);
        Add<Missile6>("6", ShellLooks.Power, ShellLooks.PowerSkill);
        Add<Missile7>("7", ShellLooks.Shield);
        Add<Missile8>("8", MineLooks.Ordinary, MineLooks.Skill);
        Add<Missile9>("9", ShellLooks.Poison, ShellLooks.PoisonSkill);
        Add<Missile10>("10", ShellLooks.Stun, ShellLooks.StunSkill);
        Add<Missile11>("11", ShellLooks.Stealth);
        Add<Missile12>("12", ShellLooks.Laser);
        Add<Missile13>("13", ShellLooks.Bubbles, ShellLooks.BubblesSkill);
        Add<Missile14>("14", ShellLooks.Flame, ShellLooks.Flame);
        Add<Missile15>("15", ShellLooks.Jump, ShellLooks.Jump);
        Add<Missile_Basecamp>("basecamp", ShellLooks.Camp);
        // Goes through AddPair because this variant needs a property set on its shell, which Add's
        // plain new T() cannot do.
        AddPair("6_2", () => new Missile6 { m_bSubMissile = true }, ShellLooks.PowerSub);

        // These two kinds' skill shots fly as their ordinary objects, which leaves the laser's skill path to the tip of its beam.
        Catalog.AddTemplate("missile/m_11_1", ShellLooks.StealthSkill);
        Catalog.AddTemplate("missile/m_12_1", ShellLooks.Laser);
        // Takes the path that Add would use for a skill shell, so kind 12 must not be given a
        // skill body above.
        Catalog.AddTemplate("missile/missile_12_1", () => new Node("beam_tip").Add(new Laser()).Node);
    }

    private static void Add<T>(string name, Func<Node> body, Func<Node>? skillBody = null) where T : Missile, new()
    {
        AddPair(name, () => new T(), body);
        // Without a skill body neither "_1" path is registered, as for kinds 5 and 7.
        if (skillBody is not null)
            AddPair($"{name}_1", () => new T(), skillBody);
    }

    private static void AddPair(string name, Func<Missile> shell, Func<Node> body)
    {
        // The shell is made inside the lambda, so that each build gets a component of its own
        // instead of sharing one between nodes.
        Catalog.AddTemplate($"missile/missile_{name}", () => Flyer($"missile_{name}", shell()));
        Catalog.AddTemplate($"missile/m_{name}", body);
    }

    private static Node Flyer(string name, Missile shell)
    {
        var root = new Node(name) { Tag = Tags.Bullet };
        root.Add(new NetObject());
        root.Add(new Body());
        // A trigger reports what it touches without being pushed back by it.
        root.Add(new SphereCollider { Radius = Missile.Radius, IsTrigger = true });
        root.Add(shell);
        return root;
    }
}
