namespace Kestrune.Game;

/// <summary>A crackle of electricity.</summary>
public sealed class Eff_Electric_01 : Component
{
    /// <summary>Type 0 is a long crackle and types 1 and 2 a short one; any other plays where it is and does not end itself.</summary>
    public void StartEffect(int iType)
    {
        Node.SetActive(true);
        if (iType is >= 0 and <= 2)
        {
            Node.LocalPosition = new Vector3(-0.035f, 0f, 0f);
            Node.LocalEuler = new Vector3(0f, 0f, 90f);
            After(iType == 0 ? 1.5f : 0.5f, End);
        }

        Node.Get<Emitter>().Play();
    }

    private void End()
    {
        Node.Get<Emitter>().Stop();
        Node.SetActive(false);
    }
}
