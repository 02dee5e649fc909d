using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Shop;

/// <summary>
/// The rider panel of the panel menu: one rider at a time drives in on their bike from the right to the centre,
/// wheels spinning; arrows step through the riders, a locked one is bought with coins, an owned one rides on to
/// the level selection. The chosen rider is stored at once and rides the next level.
/// </summary>
public class character_selection : Behaviour
{
    public Transform? CenterPoint;
    public Transform? RightPoint;

    /// <summary>Entry speed, scene units per second.</summary>
    public float SpeedOfCharacterMovement = 2f;

    /// <summary>A model is driving in (stays set once it has arrived).</summary>
    public bool MoveToCenetr;
    public SceneObject? SelectedObj;

    /// <summary>The riders on their bikes, by rider number; entry 0 holds none.</summary>
    public SceneObject?[] Characters = [];
    public SceneObject? MainMenu_Panel;

    /// <summary>The riders' cards, by rider number; entry 0 holds none.</summary>
    public SceneObject?[] guns = [];
    public SceneObject? not_enough_coinobj;
    public SceneObject? loading_panel;
    public SceneObject? LevelSelectionPanel;
    public int total_characters = 3;
    public int current_character = 1;

    protected override void OnEnable()
    {
        Disable_EveryThing();
        show_total_coins();
        activate_character();
        set_game_data_values();
        Enable_EveryThing();
    }

    protected override void Start() => Enable_EveryThing();

    protected override void OnDisable() => Disable_EveryThing();

    protected override void Update()
    {
        if (!MoveToCenetr || SelectedObj is null || CenterPoint is null) return;
        var wheels = SelectedObj.GetComponent<WheelHandler>();
        wheels?.OnRotationWheel();
        var model = SelectedObj.Transform;
        model.Position = MathX.MoveTowards(model.Position, CenterPoint.Position, SpeedOfCharacterMovement * Time.DeltaTime);
        if (model.Position == CenterPoint.Position) wheels?.OffRotationWheel();
    }

    public void Next_CharacterBtn_Clicked()
    {
        Card(current_character)?.SetActive(false);
        current_character = current_character >= total_characters ? 1 : current_character + 1;
        ShowCurrent();
    }

    public void Prev_CharacterBtn_Clicked()
    {
        Card(current_character)?.SetActive(false);
        current_character = current_character <= 1 ? total_characters : current_character - 1;
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        Card(current_character)?.SetActive(true);
        StartMoving(current_character);
        Purchase.Click();
    }

    /// <summary>
    /// Buys the rider on show for the price its label shows; too few coins bring up the not-enough-coins panel.
    /// A rider already owned is not paid for twice: it is only chosen.
    /// </summary>
    public void buy_character(Text coins_req)
    {
        if (StoredKeys.CharacterUnlocked(current_character).Value != 0)
        {
            StoredKeys.CharacterSelected.Value = current_character;
            disable_all();
            activate_character();
        }
        else if (Purchase.PriceOn(coins_req) is int price)
        {
            if (Purchase.Pay(StoredKeys.TotalCoins, price, (StoredKeys.CharacterUnlocked(current_character), 1), (StoredKeys.CharacterSelected, current_character)))
            {
                disable_all();
                activate_character();
                show_total_coins();
            }
            else if (not_enough_coinobj is not null)
            {
                not_enough_coinobj.SetActive(true);
                Model(current_character)?.SetActive(false);
            }
        }
        Purchase.Click();
    }

    /// <summary>Rides on with the rider on show: it becomes the chosen one and the level selection opens.</summary>
    public void next_pressed(SceneObject? obj)
    {
        disable_all();
        set_game_data_values();
        SceneObject.SetActive(false);
        LevelSelectionPanel?.SetActive(true);
        Purchase.Click();
    }

    public void Disable_EveryThing()
    {
        foreach (var card in guns) card?.SetActive(false);
        foreach (var model in Characters) model?.SetActive(false);
    }

    /// <summary>Brings the stored rider's card and model back, the model driving in again.</summary>
    public void Enable_EveryThing()
    {
        int n = StoredRider();
        Card(n)?.SetActive(true);
        StartMoving(n);
    }

    public void make_character_enable() { }

    /// <summary>The rider <paramref name="PrNum"/> drives in from the right; the one on show before makes way.</summary>
    public void StartMoving(int PrNum)
    {
        var shown = Model(PrNum);
        if (SelectedObj is not null && SelectedObj != shown) SelectedObj.SetActive(false);
        SelectedObj = shown;
        if (SelectedObj is null) return;
        if (RightPoint is not null) SelectedObj.Transform.Position = RightPoint.Position;
        SelectedObj.SetActive(true);
        MoveToCenetr = true;
    }

    public void activate_character()
    {
        disable_all();
        int n = StoredKeys.CharacterSelected.ReadOrCreate();
        if (n < 1 || n >= guns.Length) n = 1;
        Card(n)?.SetActive(true);
        current_character = n;
    }

    public void disable_all()
    {
        for (int i = 1; i < guns.Length; i++) guns[i]?.SetActive(false);
    }

    public void show_total_coins() => show_values.ShowAll();

    public void set_game_data_values() => game_data.Instance.ist_character_no = current_character;

    /// <summary>The stored rider, or rider 1 when no card answers to the stored number.</summary>
    private int StoredRider()
    {
        int n = StoredKeys.CharacterSelected.ReadOrCreate();
        return n >= 1 && n < guns.Length ? n : 1;
    }

    private SceneObject? Card(int n) => n >= 0 && n < guns.Length ? guns[n] : null;

    private SceneObject? Model(int n) => n >= 0 && n < Characters.Length ? Characters[n] : null;
}
