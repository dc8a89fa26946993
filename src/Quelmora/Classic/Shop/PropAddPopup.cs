namespace Quelmora;

/// <summary>The offer of a bundle of a prop the player has run out of, for a rewarded ad or for coins.</summary>
[Template("Prefabs/Popup/PropAdd")]
public sealed partial class PropAddPopup : Popup
{
    public const int Price = 200;

    /// <summary>The prop on offer; its button writes it just before it opens the offer.</summary>
    public static PropType type;

    public Text title = null!;
    public Text content = null!;
    public Image icon = null!;
    public Text count = null!;
    public Node adBtn = null!;
    public Sprite?[] sprites = [];

    /// <summary>The size of the bundle of each prop, the same for the ad and for coins.</summary>
    public static int Bundle(PropType prop) => prop switch
    {
        PropType.Undo => 5,
        PropType.Time => 4,
        PropType.Screwdriver => 2,
        PropType.Bomb => 1,
        _ => 0,
    };

    public void OnADBtnClick()
    {
        if ((int)type is >= 0 and <= 3)
            AdManager.Instance.OnAdBtnClick((RewardType)(int)type);
    }

    public void OnCoinBtnClick()
    {
        if (GameData.Coin < Price)
        {
            GameTip.Send("Not enough coins", 3);
            return;
        }
        GameData.Coin -= Price;
        GameData.AddProp(type, Bundle(type));
        Hide();
    }

    protected override void OnPopupShow()
    {
        EventManager.StartListening(EventKey.AD.RewardFinish, OnRewardFinish);
        var name = LanguageService.Get($"{type}s");
        // The shop offers a bundle of a prop the player may still have: only an empty prop is "not enough".
        title.Value = GameData.PropCount(type) > 0 ? name : $"{LanguageService.Get("Not enough")} {name}?";
        content.Value = LanguageService.Get("Get more {0} through the following methods.", name);
        count.Value = $"x{Bundle(type)}";
        icon.Sprite = sprites.ElementAtOrDefault((int)type);
        adBtn.KillTweens();
        adBtn.SetScale(1);
    }

    protected override void AfterPopupShow() => adBtn.Pulse();

    protected override void OnPopupHide() => EventManager.StopListening(EventKey.AD.RewardFinish, OnRewardFinish);

    private void OnRewardFinish()
    {
        if (AdManager.rewardType is RewardType.Undo or RewardType.Time or RewardType.Screwdriver or RewardType.Bomb)
        {
            var prop = (PropType)(int)AdManager.rewardType;
            GameData.AddProp(prop, Bundle(prop));
        }
        Hide();
    }
}
