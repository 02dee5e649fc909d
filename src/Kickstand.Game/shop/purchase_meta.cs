using Kickstand.Engine;

namespace Kickstand.Game.Shop;

/// <summary>An offer of the item store: how many items it buys and for how many coins, shown on its price label.</summary>
public class purchase_meta : Behaviour
{
    public Text? text_label;
    public int number_of_items;
    public int price;

    protected override void Start()
    {
        if (text_label is not null) text_label.Value = Purchase.Show(price);
    }
}
