using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// The coin counter of the framework-style menus: the "TotalCurrency" balance, read from the stored settings
/// and shown on a label. Callers check the balance before they pay; no lower bound is applied here.
/// </summary>
public class TotalCurrency : Behaviour
{
    /// <summary>The most recently started counter.</summary>
    public static TotalCurrency? Static;

    /// <summary>Shows the balance.</summary>
    public Text? TotalCurrencytext;

    /// <summary>Last balance read.</summary>
    public int totalCurrency;

    protected override void Start()
    {
        UpdateCurrency();
        Static = this;
        Time.TimeScale = 1f;
    }

    protected override void Update()
    {
        // A developer's shortcut: every desktop player has a keyboard, so release builds leave it out.
        if (App.IsDebugBuild && Input.GetKeyDown(KeyCode.P)) AddCurrency(100000);
    }

    public void UpdateCurrency()
    {
        totalCurrency = StoredKeys.TotalCurrency.Value;
        if (TotalCurrencytext is not null) TotalCurrencytext.Value = totalCurrency.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void AddCurrency(int AddingCurrency)
    {
        StoredKeys.TotalCurrency.Value = StoredKeys.TotalCurrency.Value + AddingCurrency;
        UpdateCurrency();
    }

    public void SubtractCurrency(int SubtractingCurrency)
    {
        StoredKeys.TotalCurrency.Value = StoredKeys.TotalCurrency.Value - SubtractingCurrency;
        UpdateCurrency();
    }

    public int getCurrencyCount() => StoredKeys.TotalCurrency.Value;

    /// <summary>Erases the whole store: every key then reads as never written.</summary>
    public void ClearCurrency() => StoredSettings.DeleteAll();
}
