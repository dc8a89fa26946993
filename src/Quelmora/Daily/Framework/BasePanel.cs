namespace Quelmora;

public enum UIType { Normal, PopUp }

/// <summary>The base of the daily framework's panels.</summary>
public class BasePanel : Component
{
    public UIType UIType;

    /// <summary>While false, the framework ignores every request to close this panel.</summary>
    public bool CanClose = true;

    public virtual void OnOpen() { }

    public virtual void OnPause() => Node.SetActive(false);

    public virtual void OnResume() => Node.SetActive(true);

    public virtual void OnClose() { }
}
