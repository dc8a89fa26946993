/*
 * Adds a countdown to a daily screw. From OnStart on, the screw listens to the game master's
 * OnScrewStartOutCheckItem, and each event takes one step off the count while the bomb is
 * uncovered. A tap leads through SecureBomb, which ends the countdown and removes the bomb's
 * parts, to the ordinary ScrewOut. At zero Explode does similar tidying and then has the master
 * lose the stage. Both endings stop the listening and set hasSecured.
 */
namespace Quelmora;

/// <summary>
/// A screw under a bomb that counts the steps it sees down to zero; at zero it explodes and the stage is lost. Tapping it first
/// defuses it.
/// </summary>
public sealed class BombScrew : DailyScrew
{
    /// <summary>The highest count that a bomb can show.</summary>
    public const int MostSteps = 9;

    public int StepToBomb = 5;
    public SpriteRenderer CountDown = null!;

    /// <summary>The digit picture of each count, from 0 to <see cref="MostSteps"/>.</summary>
    public Sprite?[] CountDownNums = [];
    public SpriteRenderer bombBase = null!, bombTop = null!, bombFuse = null!, bombSpark = null!, whiteMask = null!;
    public ParticleSystem boomParticle = null!;
    public Sequence? sq;
    /// <summary>
    /// True after a defusing and also after an explosion, so it means that the bomb is finished,
    /// not that the player saved it.
    /// </summary>
    public bool hasSecured;

    /// <summary>
    /// Tells whether CheckBomb is subscribed, so it is removed only if it was added.
    /// </summary>
    private bool _listening;
    private bool _sparking;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (isScrewOut || ShareClass.CloseInput)
            return;
        if (!CanClick())
        {
            ClickUnableVibrate();
            return;
        }
        // A punch or the alarm loop may have left the screw at an odd scale; both are stopped and
        // the scale set to 1 before it moves.
        Node.KillTweens(complete: true);
        sq?.Kill();
        Node.SetScale(1);
        // Done before ScrewOut, so the bomb no longer counts steps once its own screw is moving.
        SecureBomb();
        ScrewOut();
    }

    public override void InitViewOfLevelEditor(ColorEnum color, int layer)
    {
        base.InitViewOfLevelEditor(color, layer);
        (bombBase.Order, bombFuse.Order, bombSpark.Order) = (10 * layer + 2, 10 * layer + 3, 10 * layer + 4);
        // Each layer has ten orders to itself: on layer 2 the base gets 22, the fuse 23, the spark
        // 24 and the count 26, in front of them.
        CountDown.Order = 10 * layer + 6;
        ShowCount();
    }

    public override void Init(Data.Screw data)
    {
        base.Init(data);
        bombBase.Order = OrderAt(2);
        if (BlockLayer != null)
            bombTop.Order = OrderAt(2);
        // A screw without a block layer gives its fuse the fixed order 3.
        bombFuse.Order = BlockLayer != null ? OrderAt(1) : 3;
        bombSpark.Order = OrderAt(4);
        CountDown.Order = OrderAt(6);
        whiteMask.Order = OrderAt(5);
    }

    public void SetBomb()
    {
        bombSpark.Enabled = false;
        ShowCount();
    }

    /// <summary>
    /// A count outside the array gives null, which shows no digit instead of throwing.
    /// </summary>
    private void ShowCount() => CountDown.Sprite = CountDownNums.ElementAtOrDefault(StepToBomb);

    public void CheckBomb(DailyScrew screw)
    {
        // A covered bomb skips the step completely, so its count waits until it is visible.
        if (GameUtils.IsObjectOver(Node))
            return;
        // From 5, three events lead to 4, 3 and 2 with a short punch each, the fourth to 1 with
        // the alarm, and the fifth to 0 with the explosion.
        StepToBomb--;
        bombSpark.Enabled = true;
        ShowCount();
        CountDown.Node.PunchScale(new Vector2(0.4f), 0.3f, 2, 0);
        if (StepToBomb >= 2)
        {
            Node.PunchScale(new Vector2(0.1f, 0.2f), 0.3f, 1, 0);
        }
        else if (StepToBomb == 1)
        {
            Node.KillTweens(complete: true);
            whiteMask.Node.SetActive(true);
            // Kept in sq because it loops until it is killed. In each round the mask turns red by
            // 0.3 s and is clear again at 0.35 + 0.5 = 0.85 s, within the 1.1 s of the punch.
            sq = Tweens.Sequence(Node)
                .Append(Node.PunchScale(new Vector2(0.13f, 0.3f), 1.1f, 5, 0.1f))
                .Join(whiteMask.TintTo(new Color(0.75f, 0, 0, 0.75f), 0.3f))
                .Insert(0.35f, whiteMask.TintTo(Color.Clear, 0.5f))
                .Forever();
            GameEntry.Sound.PlayEffect(DailySoundKey.clockAlarm);
        }
        else if (StepToBomb <= 0)
        {
            Explode();
        }
    }

    /// <summary>Defuses the bomb: the screw then moves like any other.</summary>
    public void SecureBomb()
    {
        // A second call would destroy the same nodes again, so it returns here.
        if (hasSecured)
            return;
        Node.SetScale(1);
        hasSecured = true;
        // Stops FixedUpdate from switching the spark back on.
        _sparking = false;
        StopListening();
        Node.KillTweens(complete: true);
        sq?.Kill(complete: true);
        bombBase.Node.Destroy();
        CountDown.Node.Destroy();
        whiteMask.Node.Destroy();
    }

    protected override void OnStart()
    {
        _sparking = true;
        if (DailyGameMaster.instance.OrNull() is not { } master)
            return;
        master.OnScrewStartOutCheckItem += CheckBomb;
        _listening = true;
        // Covers a screw that is destroyed before it is defused or explodes; otherwise the master
        // would keep calling it.
        WhenDestroyed(StopListening);
    }

    /// <summary>The fuse burns only where the player can see the bomb.</summary>
    protected override void FixedUpdate()
    {
        if (_sparking && bombSpark.IsAlive)
            bombSpark.Enabled = !GameUtils.IsObjectOver(Node);
    }

    private void Explode()
    {
        // First of all, so that further steps can't reach CheckBomb and set off a second
        // explosion.
        StopListening();
        GameEntry.Sound.PlayEffect(DailySoundKey.bomb);
        Log.Info("GameOver Because of The Bomb had Bombed");
        boomParticle.Node.SetActive(true);
        boomParticle.Play();
        Node.SetScale(1);
        hasSecured = true;
        _sparking = false;
        Node.KillTweens(complete: true);
        sq?.Kill(complete: true);
        bombBase.Node.Destroy();
        CountDown.Node.Destroy();
        SoundManager.Instance.CallVibration(200);
        var master = DailyGameMaster.instance!;
        // Set at once, while LoseGame follows only after 1.6 s, which gives the explosion time to
        // be seen.
        master.gameOver = true;
        CallAfter(1.6f, () => master.LoseGame(LoseReason.bomb));
    }

    private void StopListening()
    {
        if (_listening && DailyGameMaster.instance.OrNull() is { } master)
            master.OnScrewStartOutCheckItem -= CheckBomb;
        // Cleared even when the master is already gone, so later calls do nothing.
        _listening = false;
    }
}
