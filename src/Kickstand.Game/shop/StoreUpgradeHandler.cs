using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Shop;

/// <summary>
/// An upgrade of the tweened store: its level is stored under the button's own object name, a bar shows it, and a
/// press on the buy button pays the next level's price from the menu's balance, until the bar is full.
/// </summary>
public class StoreUpgradeHandler : Behaviour
{
    public const string InsufficientPopUp = "InsufficientPopUp";
    public const string StoreMenu = "Store";

    /// <summary>The price of the next level, by the current level.</summary>
    public int[] purchaseCurrency = [];

    /// <summary>The bar's fill, by level.</summary>
    public float[] ProgressFillAmount = [];
    public Image? ProgressFill;
    public Text? CurrentUpgradeCurrency;
    public string BuyButtonName = "";
    public SceneObject? NoCurrenPopUp;
    public SceneObject? DeactivateMenu;
    public SceneObject? OnCompleteDisableObject;
    public Text? onCompleteStringText;
    public string stringToWriteOnComplete = "";

    private StoredKey<int> Level => StoredKeys.Upgrade(Name, 0);

    protected override void OnEnable()
    {
        ZelkButton.buttonDown += Pressed;
        ShowProgress();
    }

    protected override void OnDisable() => ZelkButton.buttonDown -= Pressed;

    public void ShowProgress()
    {
        float fill = Fill(Level.Value);
        if (ProgressFill is not null) ProgressFill.FillAmount = fill;
        if (fill >= 1f)
        {
            OnCompleteDisableObject?.SetActive(false);
            if (onCompleteStringText is not null) onCompleteStringText.Value = stringToWriteOnComplete;
        }
        if (CurrentUpgradeCurrency is not null && purchaseCurrency.Length > 0)
        {
            CurrentUpgradeCurrency.Value = Purchase.Show(purchaseCurrency[Math.Clamp(Level.Value, 0, purchaseCurrency.Length - 1)]);
        }
    }

    private float Fill(int level) => level <= 0 || ProgressFillAmount.Length == 0 ? 0f : ProgressFillAmount[Math.Min(level, ProgressFillAmount.Length - 1)];

    private void Pressed(object? sender, EventArgs args)
    {
        if (sender is not string name || BuyButtonName.Length == 0 || !name.Contains(BuyButtonName, StringComparison.Ordinal)) return;
        int level = Level.Value;
        if (Fill(level) >= 1f || level < 0 || level >= purchaseCurrency.Length) return;
        if (Purchase.Pay(StoredKeys.TotalCurrency, purchaseCurrency[level], (Level, level + 1)))
        {
            if (TotalCurrency.Static.IsAlive()) TotalCurrency.Static!.UpdateCurrency();
            ShowProgress();
            return;
        }
        if (NoCurrenPopUp is { ActiveSelf: false }) NoCurrenPopUp.SetActive(true);
        else ZelkEvents.Raise(ZelkEvents.PlayMenuTween, InsufficientPopUp);
        ZelkEvents.Raise(ZelkEvents.PlayMenuTween, StoreMenu);
    }
}
