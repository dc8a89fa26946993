namespace Quelmora;

/// <summary>One level of the map: passed, the current one, or locked.</summary>
public sealed class LevelItem : Component
{
    public required Node rt;
    public required Text levelText;
    public required Image light;
    public required Image icon;
    public required Node leaf;

    /// <summary>0 passed, 1 current, 2 locked.</summary>
    public required Sprite?[] sprites;

    public int index;

    /// <summary>The levels' numbers as shown, made once for the cells that scroll into view again and again.</summary>
    private static readonly Dictionary<int, string> Numbers = [];

    public void Init(int index, int level)
    {
        this.index = index;
        if (!Numbers.TryGetValue(index, out var number))
            Numbers[index] = number = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        levelText.Value = number;
        light.Enabled = index == level;
        light.Node.SetActive(index == level);
        leaf.SetActive(index < level);
        icon.Sprite = sprites[index < level ? 0 : index == level ? 1 : 2];
    }

    /// <summary>Plays any level up to the newest; a locked one ignores the tap.</summary>
    public void OnLevelClick()
    {
        if (GameData.Level >= index)
        {
            GameManagerBase.level = index;
            SceneManager.LoadScene(ShareKey.Game);
        }
    }
}
