/*
 * Keeps a screw shut until three steps have counted. Once started, it subscribes CheckFreeze to
 * the master's OnScrewStartOutCheckItem; each counted step lowers toUnfreezeNums and cracks one
 * layer, and the third clears isFreezed, the flag that OnPointerDown tests. UnFreeze reaches the
 * same open state at once, with no shards or sound.
 */
namespace Quelmora;

/// <summary>A screw frozen in three layers of ice; each step that it sees cracks one away, and only then can it be tapped.</summary>
public sealed class IceScrew : DailyScrew
{
    public SpriteRenderer crack1 = null!, crack2 = null!, crack3 = null!;
    public bool isFreezed = true;
    public int toUnfreezeNums = 3;

    private bool _listening;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (isScrewOut || ShareClass.CloseInput)
            return;
        if (CanClick() && !isFreezed)
            ScrewOut();
        else
            ClickUnableVibrate();
    }

    public override void InitViewOfLevelEditor(ColorEnum color, int layer)
    {
        base.InitViewOfLevelEditor(color, layer);
        foreach (var layerSprite in (SpriteRenderer[])[crack1, crack2, crack3])
            layerSprite.Order = 10 * layer + 5;
    }

    public override void Init(Data.Screw data)
    {
        base.Init(data);
        foreach (var layer in (SpriteRenderer[])[crack1, crack2, crack3])
        {
            // Inactive children are included so that a piece which stays inactive until Burst
            // activates it already has its order.
            foreach (var part in layer.Node.GetAll<SpriteRenderer>(includeInactive: true))
                part.Order = OrderAt(5);
        }
    }

    public void CheckFreeze(DailyScrew screw)
    {
        if (GameUtils.IsObjectOver(Node))
            return;
        // Starting from 3, the counted steps leave 2, 1 and 0 and crack crack1, crack2 and crack3
        // in turn. Later steps take the count below zero, where no case matches.
        var before = toUnfreezeNums--;
        if (before == 3)
            Crack(crack1);
        if (toUnfreezeNums == 1)
            Crack(crack2);
        if (toUnfreezeNums == 0)
        {
            Crack(crack3);
            isFreezed = false;
        }
    }

    public void UnFreeze()
    {
        StopListening();
        foreach (var layer in (SpriteRenderer[])[crack1, crack2, crack3])
            layer.Enabled = false;
        isFreezed = false;
    }

    public void ShowCrackPart(Node layer)
    {
        foreach (var piece in layer.Children.ToList())
        {
            var right = piece.WorldPosition.X > Node.WorldPosition.X;
            // Burst multiplies the push by 0.02, so a piece starts at about 1.1 to 1.6 sideways,
            // away from the screw's centre, and 1.7 to 2.4 upward.
            Debris.Burst(piece, new Vector2((right ? 1 : -1) * Chance.Range(55, 80), Chance.Range(85, 120)), 0.7f, 2.5f);
        }
    }

    protected override IEnumerable<SpriteRenderer> ExtraParts => [crack1, crack2, crack3];

    protected override void OnStart()
    {
        if (DailyGameMaster.instance.OrNull() is not { } master)
            return;
        master.OnScrewStartOutCheckItem += CheckFreeze;
        _listening = true;
        WhenDestroyed(StopListening);
    }

    private void Crack(SpriteRenderer layer)
    {
        layer.Enabled = false;
        ShowCrackPart(layer.Node);
        GameEntry.Sound.PlayEffect(DailySoundKey.GlassBreak);
    }

    /// <summary>
    /// The flag lets both UnFreeze and the node's destruction call this; the second call changes
    /// nothing.
    /// </summary>
    private void StopListening()
    {
        if (_listening && DailyGameMaster.instance.OrNull() is { } master)
            master.OnScrewStartOutCheckItem -= CheckFreeze;
        _listening = false;
    }
}
