namespace Quelmora;

/// <summary>The reward tile of the daily clear popup: the coins about to be paid, or the mark of a reward already taken.</summary>
public sealed class DailyClearReward(Node light, Image icon, Text countText, Node claimed, Material[] materials) : Component
{
    public Node light = light;
    public Image icon = icon;
    public Text countText = countText;
    public Node claimed = claimed;

    /// <summary>0 the claimed look, 1 the look of coins still to be paid.</summary>
    public Material[] materials = materials;

    public bool claim = true;

    /// <summary>The glints that burst from the coins as they are paid.</summary>
    public ParticleSystem ps = null!;

    public Node rt => Node;

    public void Claim()
    {
        icon.Material = materials[1];
        light.SetActive(true);
        claimed.SetActive(false);
        countText.Node.SetActive(true);
    }

    public void Claimed()
    {
        icon.Material = materials[0];
        light.SetActive(false);
        claimed.SetActive(true);
        countText.Node.SetActive(false);
    }

    public void State(bool claim)
    {
        this.claim = claim;
        if (claim)
            Claim();
        else
            Claimed();
    }

    public void Play()
    {
        ps.Node.BringToFront();
        ps.Play();
    }

    protected override void OnCreate()
    {
        ps = Node.Particles(Fx.StarBurst with { Burst = 16 });
        ps.PlayOnEnable = false;
    }
}
