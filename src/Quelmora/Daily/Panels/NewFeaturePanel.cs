/*
 * Shows one of two dialogs, chosen by the level at opening. OnOpen copies LevelIndex into index;
 * for a level in GiftLevels, ShowGift waits for the button and adds one item, otherwise
 * ShowFeature shows a picture and closes the panel after two seconds. Both dialogs are built once,
 * and each method turns its own on and the other off, so the panel can open again for another
 * level.
 */
namespace Quelmora;

/// <summary>At its levels, gives one daily item; at the others, shows the feature that the level brings.</summary>
[Template(UIModule.PanelPath + nameof(NewFeaturePanel))]
public sealed class NewFeaturePanel : BasePanel
{
    public const string FeaturedKey = "HasNewFeatured";

    public CanvasGroup mainCanvas;
    public Node itemBG, featureBG;
    public Node[] items, itemsText, itemsText2;
    public Node itemLight;
    public Button GetItBtn;
    public Image featureImg;
    public Node featureLight;
    public int index;
    public bool getRewarded;

    public NewFeaturePanel(Node root)
    {
        UIType = UIType.PopUp;
        root.Stretched();
        mainCanvas = root.Add(new CanvasGroup());
        root.Veil(0.65f);
        // Index i in the three arrays below stands for the enum value numbered i, which ShowGift
        // relies on when it picks what to show.
        var names = Enum.GetValues<EPropItem>();

        itemBG = root.Dialog(880, 1080, "FeatureGiftTitle", null, Tone.Go).Named("ItemGift");
        var well = itemBG.Well(560, 420).At(0, 160);
        itemLight = well.Rays(540).Named("Light").Node;
        items = [.. names.Select(item => well.Icon(AssetLibrary.Sprite($"DailyGame/Game/Items/{item}"), 280).Named($"Item_{item}").Node)];
        itemsText = [.. names.Select(item => itemBG.Label($"Item_{item}", Ink.Dark, 60).Sized(700, 90).At(0, -120).Node)];
        itemsText2 = [.. names.Select(item => itemBG.Label($"ItemTip_{item}", Ink.Soft, 40).Sized(720, 120).At(0, -230).Node)];
        // No handler is given here, because it depends on the gift; ShowGift attaches one at each
        // opening.
        GetItBtn = itemBG.Button("GetIt", Tone.Go, 420, 150).Labelled("FeatureGetIt");
        GetItBtn.Node.At(0, -410);

        featureBG = root.Dialog(880, 900, "FeatureTitle", null, Tone.Purple).Named("Feature");
        var stage = featureBG.Well(600, 520).At(0, -20);
        featureLight = stage.Rays(600).Named("Light").Node;
        featureImg = stage.Icon(null, 420);
    }

    public override void OnOpen()
    {
        // Cleared at each opening, so that a later gift level can give its item.
        getRewarded = false;
        GameEntry.Sound.PlayEffect(DailySoundKey.NewFeature);
        Prefs.SetInt(FeaturedKey, 1);
        // A fade left from closing would otherwise pull the alpha back to 0 against the new fade.
        mainCanvas.KillTweens();
        mainCanvas.Alpha = 0;
        index = GameEntry.Data.LevelIndex;
        mainCanvas.FadeTo(1, 0.5f);
        if (NewFeatureNodes.GiftLevels.Contains(index))
            ShowGift();
        else
            ShowFeature();
    }

    /// <summary>
    /// The node stays active until the fade has ended, so the button can still be there for half a
    /// second after the panel closes.
    /// </summary>
    public override void OnClose() => mainCanvas.FadeTo(0, 0.5f).OnComplete(() => Node.SetActive(false));

    /// <summary>The item that a gift level gives: the hole at 5, the hammer at 10, the box otherwise.</summary>
    public static EPropItem GiftAt(int level) => level switch
    {
        5 => EPropItem.hole,
        10 => EPropItem.hammer,
        _ => EPropItem.box,
    };

    private void ShowGift()
    {
        itemBG.SetActive(true);
        featureBG.SetActive(false);
        var gift = GiftAt(index);
        // The listener captures its gift, so one left from an earlier opening would still hand out
        // that earlier item.
        GetItBtn.RemoveListeners();
        GetItBtn.AddListener(() =>
        {
            // A second press during the closing fade ends here and adds nothing.
            if (getRewarded)
                return;
            GameEntry.UI.ClosePanel<NewFeaturePanel>();
            var data = GameEntry.Data;
            switch (gift)
            {
                case EPropItem.hole:
                    data.Item1Num++;
                    break;
                case EPropItem.hammer:
                    data.Item2Num++;
                    break;
                default:
                    data.Item3Num++;
                    break;
            }
            getRewarded = true;
        });
        itemLight.KillTweens();
        itemLight.Spin(360, 12);
        for (var i = 0; i < items.Length; i++)
        {
            items[i].SetActive(i == (int)gift);
            itemsText[i].SetActive(i == (int)gift);
            itemsText2[i].SetActive(i == (int)gift);
        }
    }

    private void ShowFeature()
    {
        itemBG.SetActive(false);
        featureBG.SetActive(true);
        // The position counts without the gift levels, as Picture expects: from 3, 5 and 8 the 5
        // is dropped, so level 8 gives 1. A level not in the list gives -1, and Picture returns
        // null when no sprite has that suffix.
        var k = NewFeatureNodes.Levels().IndexOf(index);
        featureImg.Sprite = NewFeatureNodes.Picture(k);
        featureLight.KillTweens();
        featureLight.Spin(360, 12);
        // This dialog is built without a close button, so the timer closes it.
        CallAfter(2, () => GameEntry.UI.ClosePanel<NewFeaturePanel>());
    }
}
