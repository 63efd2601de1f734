namespace Emberholt.Game.Players;

/// <summary>A strip of buttons of which one is chosen, and the pages that they show, if any.</summary>
public sealed class Tabs : Widget
{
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
