/*
 * Opens and closes panels, loading each on first use and keeping it by type name for later. Normal
 * panels stand side by side in a list, while pop-ups form a stack on which opening one pauses the
 * panel below and closing it resumes that panel. Update runs every frame to pass the back key to
 * the top pop-up.
 */
namespace Quelmora;

/// <summary>The daily framework's panel manager: one instance of each panel, a stack of pop-up panels and a list of normal ones.</summary>
public sealed class UIModule : GameModule
{
    public const string PanelPath = "DailyGame/Prefabs/UI/";

    private Node m_NormalTrans = null!;
    private Node m_PopUpTrans = null!;
    private Dictionary<string, BasePanel> m_CachedPanels = [];
    private Stack<BasePanel> m_PopUpPanels = new();
    private List<BasePanel> m_NormalPanels = [];

    public Node NomralPanelTransform => m_NormalTrans;

    public Node PopUpPanelTransform => m_PopUpTrans;

    public int AllPanelCount => NomralPanelCount + PopPanelCount;

    public int NomralPanelCount => m_NormalPanels.Count;

    public int PopPanelCount => m_PopUpPanels.Count;

    public override void Init()
    {
        m_NormalTrans = GameEntry.Find("UI/NormalCanvas");
        m_PopUpTrans = GameEntry.Find("UI/PopUpCanvas");
        (m_CachedPanels, m_PopUpPanels, m_NormalPanels) = ([], new Stack<BasePanel>(), []);
    }

    public override void Update() => CheckPopEscBack();

    public override void Shutdown() { }

    public T? OpenPanel<T>() where T : BasePanel
    {
        var name = typeof(T).Name;
        if (!m_CachedPanels.TryGetValue(name, out var panel))
            m_CachedPanels[name] = panel = LoadPanel<T>();
        if (panel.UIType == UIType.Normal)
        {
            if (m_NormalPanels.Contains(panel))
                return Refuse("Multiple Opened");
            m_NormalPanels.Add(panel);
        }
        else
        {
            // An empty stack leaves top null, so the pause below is skipped.
            if (m_PopUpPanels.TryPeek(out var top) && top == panel)
                return Refuse("Multiple Opened");
            if (top != null)
                top.OnPause();
            m_PopUpPanels.Push(panel);
        }
        // The node is active before OnOpen runs, so a panel can rely on that there.
        panel.Node.BringToFront();
        panel.Node.SetActive(true);
        panel.OnOpen();
        return (T)panel;

        static T? Refuse(string why)
        {
            Log.Info(why);
            return null;
        }
    }

    public void ClosePanel<T>() where T : BasePanel
    {
        var name = typeof(T).Name;
        if (!m_CachedPanels.TryGetValue(name, out var panel))
        {
            Log.Info("There is No " + name + "exists!");
            return;
        }
        if (!panel.CanClose)
            return;
        if (panel.UIType == UIType.Normal)
        {
            if (!m_NormalPanels.Remove(panel))
            {
                Log.Info("Maybe Multiple Close");
                return;
            }
        }
        else
        {
            // Only the top pop-up can be closed; a request for one further down is logged and
            // dropped.
            if (!m_PopUpPanels.TryPeek(out var top) || top is not T)
            {
                Log.Info("Maybe Multiple Close");
                return;
            }
            m_PopUpPanels.Pop();
            if (m_PopUpPanels.TryPeek(out var under))
                under.OnResume();
        }
        // The manager does not hide the node, so that is left to the panel's own OnClose.
        panel.OnClose();
    }

    public T? GetPanel<T>() where T : BasePanel
    {
        if (m_CachedPanels.TryGetValue(typeof(T).Name, out var panel))
            return (T)panel;
        Log.Info("There is No " + typeof(T).Name + "exists!");
        return null;
    }

    public T LoadPanel<T>() where T : BasePanel
    {
        var path = PanelPath + typeof(T).Name;
        // UIType is known only once the panel exists, so the node starts under the pop-up canvas
        // and moves if it proves to be a normal one. It stays inactive until OpenPanel shows it.
        var node = Templates.Create(path, m_PopUpTrans, active: false);
        var panel = node.GetAll<T>(includeInactive: true).FirstOrDefault() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}.");
        if (panel.UIType == UIType.Normal)
            node.SetParent(m_NormalTrans);
        return panel;
    }

    public bool ClosePopUp()
    {
        // False both for an empty stack and for a top panel that may not close; in either case the
        // back key goes on to the stage controller.
        if (!m_PopUpPanels.TryPeek(out var top) || !top.CanClose)
            return false;
        m_PopUpPanels.Pop();
        if (m_PopUpPanels.TryPeek(out var under))
            under.OnResume();
        top.OnClose();
        return true;
    }

    /// <summary>
    /// Destroys the panels without calling OnClose. The cache has to be emptied too, or OpenPanel
    /// would hand out a destroyed panel.
    /// </summary>
    public void ClearAllUI()
    {
        foreach (var panel in m_CachedPanels.Values)
            panel.Node.Destroy();
        m_CachedPanels.Clear();
        m_NormalPanels.Clear();
        m_PopUpPanels.Clear();
    }

    /// <summary>The back key closes the top pop-up panel, else it goes to the stage controller.</summary>
    public void CheckPopEscBack()
    {
        if (InputQueue.BackPressed && !ClosePopUp())
            DailyGameMaster.instance.OrNull()?.OnEscPressed();
    }
}
