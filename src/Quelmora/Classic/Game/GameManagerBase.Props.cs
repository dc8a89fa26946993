/*
 * Carries out a prop press, which GameManager passes on from the ClickProp event. Undo and Time
 * act at once and lower their counts here, while Screwdriver and Bomb only flip an armed flag, so
 * a second press disarms them. Undo restores the board from record, whose first entry is the
 * level's starting state.
 */
namespace Quelmora;

// The four props. The prop buttons only ask for one the player owns, so the counts are not checked here.
public abstract partial class GameManagerBase
{
    public void OnUseProp(PropType type)
    {
        useProp = true;
        switch (type)
        {
            case PropType.Undo:
                Undo();
                break;
            case PropType.Time:
                GameData.Time--;
                GameData.TimeUseCount++;
                ReportManager.OnUseProp(nameof(PropType.Time));
                // Runs before the addition because the panel gets both the old and the new time,
                // such as 40 and 70.
                baseGP.OnTimeClick(countDown, countDown + 30);
                countDown += 30;
                SoundManager.Instance.PlayOneShot(SoundKey.time);
                SoundManager.Instance.CallVibration(60);
                break;
            case PropType.Screwdriver:
                screwdriver = !screwdriver;
                baseGP.OnScrewdriverClick(screwdriver);
                clickFrame = true;
                break;
            case PropType.Bomb:
                bomb = !bomb;
                baseGP.OnBombClick(bomb);
                clickFrame = true;
                break;
        }
    }

    /// <summary>A rebuilt board shows the highlights of a prop that is still armed.</summary>
    private void RefreshArmedProps()
    {
        if (screwdriver)
            baseGP.OnScrewdriverClick(true);
        if (bomb)
            baseGP.OnBombClick(true);
    }

    private void Undo()
    {
        // A single entry is the starting board: there is nothing to take back, and no prop is
        // spent.
        if (record.Count <= 1)
            return;
        if (firstScrew is { } selected)
            selected.Cancel();
        firstScrew = null;
        BeforeUndo();
        // WinCheck compares completeCount with target, so both restart from the restored board:
        // zero done, and as many to do as it has blocks.
        completeCount = 0;
        GameData.Undo--;
        GameData.UndoUseCount++;
        ReportManager.OnUseProp(nameof(PropType.Undo));
        record.RemoveAt(record.Count - 1);
        target = record[^1].blocks.Count;
        baseGP.Undo(record[^1]);
        RefreshArmedProps();
        SoundManager.Instance.PlayOneShot(SoundKey.undo);
        SoundManager.Instance.CallVibration(60);
    }
}
