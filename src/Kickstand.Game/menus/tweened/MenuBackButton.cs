using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>
/// The back button of the tweened menu: Escape (or a gamepad's B), any of the back buttons, or a raise of the
/// hub's back event slides back the panels of the state in front. States that keep their value toggle: a second
/// back slides the same panels the other way.
/// </summary>
public class MenuBackButton : Zelk
{
    private static HashSet<string>? _backNames;

    /// <summary>The names of the buttons that go back.</summary>
    public static IReadOnlySet<string> BackNames => _backNames ??= new HashSet<string>(StringComparer.Ordinal)
    {
        "PlayerSelectionBack", "CreditsBack", "StoreBack", "LevelSelectionBack", "ControlSelectionBack", "NoAvailable",
        "WatchVideoBack", "PortBack", "ForestBack", "WaterBack", "SkyLevelBack",
    };

    /// <summary>What one back press does in a state: the names played in order, and the new state pair.</summary>
    public readonly record struct Step(string[] Tweens, MenuStates Current, MenuStates Previous);

    private static readonly string[] None = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        ZelkEvents.OnBackButtonPress += onBackButtonPress;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ZelkEvents.OnBackButtonPress -= onBackButtonPress;
    }

    protected override void Update()
    {
        if (Input.GetButtonUp("Cancel")) onBackButtonPress(null, EventArgs.Empty);
    }

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        if (obj is string name && BackNames.Contains(name)) onBackButtonPress(obj, args);
    }

    public void onBackButtonPress(object? sender, EventArgs args)
    {
        var step = StepFrom(Menus.currentMenu, Menus.previousMenu);
        Menus.Enter(step.Current, step.Previous);
        foreach (var name in step.Tweens) Menus.Play(name);
    }

    /// <summary>The back table.</summary>
    public static Step StepFrom(MenuStates current, MenuStates previous)
    {
        Step Stay(params string[] tweens) => new(tweens, current, previous);
        Step ToLevelSelection(string area) => previous == MenuStates.LevelSelection
            ? new([area, "LevelSelection"], MenuStates.LevelSelection, MenuStates.PlaySelections)
            : new(None, MenuStates.LevelSelection, MenuStates.PlaySelections);

        return current switch
        {
            MenuStates.mainMenu => Stay("MainMenu"),
            MenuStates.PlaySelections => Stay("MainMenu", "PlayerSelection"),
            MenuStates.Exit => Stay("MainMenu", "ExitMenu"),
            MenuStates.LevelSelection => previous == MenuStates.PlaySelections
                ? new(["TotalCurrency", "PlayerSelection", "LevelSelection"], MenuStates.PlaySelections, previous)
                : new(["TotalCurrency"], MenuStates.PlaySelections, previous),
            MenuStates.ControllerSelection => new(["ControllerSelection", "LevelSelection"], MenuStates.LevelSelection, previous),
            MenuStates.StoreSelection => Stay("MainMenu", "Store"),
            MenuStates.CreditMenu => Stay("MainMenu", "CreditMenu"),
            MenuStates.FreeCoinsScene => previous switch
            {
                MenuStates.PlaySelections => Stay("PlayerSelection", "FreeCurrency"),
                MenuStates.mainMenu => Stay("MainMenu", "FreeCurrency"),
                _ => Stay(),
            },
            MenuStates.Airport => ToLevelSelection("AirportMenu"),
            MenuStates.Jungle => ToLevelSelection("JungleMenu"),
            MenuStates.Water => ToLevelSelection("WaterLevelMenu"),
            MenuStates.Sky => ToLevelSelection("SkyLevelMenu"),
            _ => Stay(),
        };
    }
}
