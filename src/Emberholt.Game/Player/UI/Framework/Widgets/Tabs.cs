namespace Emberholt.Game.Players;

/// <summary>A strip of buttons of which one is chosen, and the pages that they show, if any.</summary>
public sealed class Tabs : Widget
{
    private static readonly PeerLocal<List<Tabs>> Shown = new(_ => []);

    private readonly List<Button> buttons = [];
    private SceneObject[] pages = [];

    public IReadOnlyList<Button> Buttons => buttons;

    /// <summary>The player clicked this tab.</summary>
    public UIEvent<int> Picked { get; } = new();

    /// <summary>The chosen tab. Setting it from code does not raise <see cref="Picked"/>.</summary>
    public int Index
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < buttons.Count; i++)
            {
                buttons[i].Chosen = i == value;
            }

            for (var i = 0; i < pages.Length; i++)
            {
                pages[i].Active = i == value;
            }
        }
    }

    /// <summary>Adds the boxes of the strips of tabs on the screen, in layout units.</summary>
    public static void CollectShown(List<Area> strips)
    {
        foreach (var tabs in Shown.Value)
        {
            if (tabs.IsShown)
            {
                strips.Add(tabs.Rect);
            }
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Shown.Value.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Shown.Of(Peer).Remove(this);
    }

    public void Add(Button tab)
    {
        var index = buttons.Count;
        buttons.Add(tab);
        Append(tab);
        tab.Chosen = index == Index;
        tab.Clicked.Wire(() =>
        {
            Index = index;
            Picked.Invoke(index);
        });
    }

    /// <summary>Gives each tab a page, and returns a column of the strip over the chosen tab's page.</summary>
    public Widget Showing(params SceneObject[] tabPages)
    {
        pages = tabPages;
        Index = Index;
        return Ui.Column(this, Ui.Stack(pages).Grows()).Spaced(Theme.SmallGap);
    }
}
