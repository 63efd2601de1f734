namespace Emberholt.Game.Players;

/// <summary>Two arrows and "2/3": which page of a long list is shown. Keep <see cref="ItemCount"/> up to date.</summary>
public sealed class Pager : Widget
{
    public required int PageSize { get; init; }

    public required Button PreviousButton { get; init; }

    public required Button NextButton { get; init; }

    public required Label Caption { get; init; }

    /// <summary>The player turned to this page.</summary>
    public UIEvent<int> Turned { get; } = new();

    /// <summary>The length of the whole list. When it shrinks, the page stays within it.</summary>
    public int ItemCount
    {
        get;
        set
        {
            field = Math.Max(0, value);
            Page = Page;
        }
    }

    /// <summary>Counted from 0.</summary>
    public int Page
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(0, PageCount - 1));
            Caption.Set($"{field + 1}/{PageCount}");
            PreviousButton.Interactable = field > 0;
            NextButton.Interactable = field + 1 < PageCount;
        }
    }

    public int PageCount => (ItemCount + PageSize - 1) / PageSize;

    /// <summary>The index of the page's first item in the whole list.</summary>
    public int First => Page * PageSize;

    public int CountOnPage => Math.Min(PageSize, ItemCount - First);

    public void Previous() => Turn(-1);

    public void Next() => Turn(1);

    private void Turn(int pages)
    {
        var before = Page;
        Page += pages;
        if (Page != before)
        {
            Turned.Invoke(Page);
        }
    }
}
