namespace Quelmora;

/// <summary>The two offers that the daily board makes through popups of the front end: more props, and a continue after a time-out.</summary>
public static class Offers
{
    /// <summary>The prop that the prop offer is about.</summary>
    public static PropType OfferedProp { get; private set; }

    public static void OpenPropOffer(PropType type)
    {
        OfferedProp = type;
        if (Templates.Has("Prefabs/Popup/" + PopupType.PropAdd))
            PopupManager.Instance.Show(PopupType.PropAdd);
        else
            GameTip.Send("NoPropsLeft", 2);
    }

    /// <summary>Offers the continue when a rewarded ad is ready; false when there is nothing to offer.</summary>
    public static bool OpenContinue()
    {
        if (!Templates.Has("Prefabs/Popup/" + PopupType.Continue) || !AdManager.Instance.IsRewardLoaded())
            return false;
        PopupManager.Instance.Show(PopupType.Continue);
        return true;
    }
}
