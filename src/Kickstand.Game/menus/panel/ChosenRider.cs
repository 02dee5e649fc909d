using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>Shows the chosen rider's portrait and name each time its panel opens.</summary>
public class ChosenRider : Behaviour
{
    public Image? Portrait;
    public Text? RiderName;

    protected override void OnEnable()
    {
        int rider = game_data.Instance.ist_character_no;
        if (rider < 1 || rider >= RiderPortraits.All.Length) rider = 1;
        if (Portrait is not null) Portrait.Sprite = RiderPortraits.All[rider];
        if (RiderName is not null) RiderName.Value = RiderPortraits.Names[rider].ToUpperInvariant();
    }
}
