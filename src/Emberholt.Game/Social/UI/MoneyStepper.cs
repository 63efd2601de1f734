namespace Emberholt.Game.Social;

/// <summary>Money with an arrow above and below each kind of coin. Its window decides what a step does.</summary>
public sealed class MoneyStepper : Component
{
    public readonly Button m_GoldMore = Arrow("up");
    public readonly Button m_GoldLess = Arrow("down");
    public readonly Button m_SylverMore = Arrow("up");
    public readonly Button m_SylverLess = Arrow("down");
    public readonly Button m_BronzeMore = Arrow("up");
    public readonly Button m_BronzeLess = Arrow("down");

    private readonly MoneyDisplay money = new() { Gold = Count(), Silver = Count(), Bronze = Count() };
    private TextField? goldField;

    /// <summary>An arrow was pressed; this is its worth in the smallest unit, negative for one that points down.</summary>
    public UIEvent<long> Stepped { get; } = new();

    public long Amount
    {
        get => money.Amount;
        set
        {
            money.Amount = value;
            goldField?.Text = money.Gold.Text;
        }
    }

    public bool Interactable
    {
        get => m_GoldMore.Interactable;
        set => m_GoldMore.Interactable = m_GoldLess.Interactable = m_SylverMore.Interactable =
            m_SylverLess.Interactable = m_BronzeMore.Interactable = m_BronzeLess.Interactable = value;
    }

    /// <param name="goldField">Shows the gold in place of a label, so that it can be typed.</param>
    public static MoneyStepper Build(TextField? goldField = null) => new MoneyStepper { goldField = goldField }.LayOut();

    private static Button Arrow(string direction) => Ui.ArrowButton(direction).Sized(80, 26);

    private static Label Count() => Ui.Label("0").Bold();

    private MoneyStepper LayOut()
    {
        var gold = goldField ?? (Widget)money.Gold;
        var row = Widget.Create(
            money,
            Coins("gold", MoneyDisplay.BronzePerGold, m_GoldMore, gold, m_GoldLess),
            Coins("silver", MoneyDisplay.BronzePerSilver, m_SylverMore, money.Silver, m_SylverLess),
            Coins("bronze", 1, m_BronzeMore, money.Bronze, m_BronzeLess));
        (row.Flow, row.Columns) = (Flow.Grid, 3);
        return Ui.Buttons(row.Spaced(Theme.Gap)).As(this);
    }

    private Widget Coins(string metal, long worth, Button more, Widget count, Button less) => Ui.Column(
        Ui.Buttons(more.OnClick(() => Stepped.Invoke(worth))),
        Ui.Buttons(count, Ui.Icon("coin_" + metal)).Spaced(Theme.SmallGap).Tall(Theme.ControlHeight),
        Ui.Buttons(less.OnClick(() => Stepped.Invoke(-worth)))).Spaced(UIScale.Pixel);
}
